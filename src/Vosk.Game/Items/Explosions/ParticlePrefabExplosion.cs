/*
 * Plays a blast's particles, light and damage side by side, with separate timers for damage and
 * light. The spawner fills in the public fields first; OnStart then scales the particles by
 * explosionSize, and OnFrame runs Harm, the smoke check and Flash. Harm arms the volume through
 * ArmCore in its first frame, weakens and widens it through WidenToWave after 0.2 seconds, and
 * switches it off after 1 second. Damage settings of a caller's own have to be made before that
 * first frame and kept by SkipHurtColliderSetup.
 */
namespace Vosk.Game;

/// <summary>One explosion: a hard core, then a wider and weaker wave. It goes once its smoke has removed itself.</summary>
public sealed class ParticlePrefabExplosion : Script
{
    private const float WaveTime = 0.2f;
    private const float HarmTime = 1f;
    private const float WaveForce = 0.25f;
    private const int HeavyDamage = 50;
    private const int MediumDamage = 15;

    public required ParticleSystem particleFire;
    public required ParticleSystem particleSmoke;
    public required Light light;
    public required Curve lightIntensityCurve;

    /// <summary>On a child that starts switched off.</summary>
    public required HurtCollider HurtCollider;

    public Gradient lightColorOverTime = Gradient.Of(Color.White, Color.White);
    public float explosionSize = 1f;
    public int explosionDamage;
    public int explosionDamageEnemy;
    public float forceMultiplier = 1f;
    public bool onlyParticleEffect;
    public bool SkipHurtColliderSetup;

    private bool HurtColliderActive = true;
    private bool HurtColliderFirstSetup = true;
    private bool HurtColliderSecondSetup = true;
    private float HurtColliderTimer;
    private float smokeNullCheckTimer;
    private float lightIntensityCurveProgress;

    protected override void OnStart()
    {
        var (fire, smoke) = (particleFire, particleSmoke);
        fire.StartSpeed *= explosionSize;
        // Scaled by size first and then held to a floor. The cut for small blasts below comes
        // after the floor, so a small fire's longest lifetime can still drop to 0.1 seconds.
        fire.StartLifetime = AtLeast(fire.StartLifetime * explosionSize, 0.2f);
        fire.StartSize = AtLeast(fire.StartSize, 0.1f);
        if (explosionSize <= ParticleScriptExplosion.SmallSize)
        {
            fire.StartSpeed *= 0.5f;
            fire.StartLifetime *= 0.5f;
            fire.StartSize *= 0.8f;
        }

        smoke.StartSpeed *= explosionSize;
        smoke.StartLifetime = AtLeast(smoke.StartLifetime * (explosionSize * 1.2f), 2f);
        // Follows the fire's final size, so it has to come after the cut for small blasts.
        smoke.StartSize = smoke.StartSize.ScaledTo(MathF.Max(fire.StartSize.Max * 1.2f, 0.1f));
        // Restarted only now, so that the particles start with the settings above.
        fire.Restart();
        smoke.Restart();
        light.Enabled = true;
    }

    protected override void OnFrame()
    {
        // With onlyParticleEffect the volume is not armed and stays switched off, as it began.
        if (!onlyParticleEffect && HurtColliderActive)
        {
            Harm();
        }

        smokeNullCheckTimer += Time.Delta;
        if (smokeNullCheckTimer > 1f)
        {
            smokeNullCheckTimer = 0f;
            // The smoke compares equal to null once it has been destroyed. Looking about once a
            // second means the node can outlast it by that long.
            if (particleSmoke == null)
            {
                Node.Destroy();
            }
        }

        if (light.Enabled)
        {
            Flash();
        }
    }

    /// <summary>Leaves a body out of the blast, such as the shop's display piece that is put back as it goes off.</summary>
    public ParticlePrefabExplosion Sparing(PhysGrabObject body)
    {
        HurtCollider.ignoreObjects.Add(body);
        return this;
    }

    /// <summary>A blast that harms only monsters and throws players about: a toy's, not a bomb's.</summary>
    public void HurtOnlyEnemies(int enemyDamage)
    {
        // Keeps ArmCore from writing its own values over these; the scaling and the switching on
        // still happen there. The hit force on objects is not set here, so it keeps the value the
        // volume came with.
        SkipHurtColliderSetup = true;
        HurtCollider.playerDamage = 0;
        HurtCollider.enemyDamage = enemyDamage;
        HurtCollider.physImpact = HurtCollider.BreakImpact.Heavy;
        HurtCollider.physHingeDestroy = true;
        HurtCollider.playerTumbleForce = 30f;
        HurtCollider.playerTumbleTorque = 50f;
    }

    /// <summary>
    /// The test is on the upper end alone: a range whose top reaches the floor is left as it is,
    /// even if its lower end does not.
    /// </summary>
    private static FloatRange AtLeast(FloatRange range, float least) =>
        range.Max < least ? range.ScaledTo(least) : range;

    private void Harm()
    {
        HurtColliderTimer += Time.Delta;
        if (HurtColliderFirstSetup)
        {
            HurtColliderFirstSetup = false;
            ArmCore();
        }

        // Tested after the arming, so a first frame longer than 0.2 seconds arms and widens at
        // once, in the right order.
        if (HurtColliderSecondSetup && HurtColliderTimer > WaveTime)
        {
            HurtColliderSecondSetup = false;
            WidenToWave();
        }

        if (HurtColliderTimer > HarmTime)
        {
            HurtCollider.Node.Active = HurtColliderActive = false;
        }
    }

    private void ArmCore()
    {
        if (!SkipHurtColliderSetup)
        {
            HurtCollider.playerDamage = explosionDamage;
            HurtCollider.enemyDamage = explosionDamageEnemy;
            // Damage 50 gives a force of 25, a heavy impact and broken hinges; damage 15 gives 7.5
            // and a medium impact, and leaves hinges whole.
            HurtCollider.physHitForce = explosionDamage * 0.5f;
            HurtCollider.physHingeDestroy = explosionDamage >= HeavyDamage;
            HurtCollider.physImpact = explosionDamage switch
            {
                >= HeavyDamage => HurtCollider.BreakImpact.Heavy,
                >= MediumDamage => HurtCollider.BreakImpact.Medium,
                _ => HurtCollider.BreakImpact.Light,
            };
        }

        HurtCollider.Node.LocalScale = new Vector3(explosionSize);
        HurtCollider.Node.Active = true;
    }

    private void WidenToWave()
    {
        // Of the two damages only the player's is dropped; enemyDamage stays. An object force of
        // 25 falls to 6.25, and the impact drops one step but not below None.
        HurtCollider.playerDamage = 0;
        HurtCollider.playerHitForce *= WaveForce;
        HurtCollider.physHitForce *= WaveForce;
        if (HurtCollider.physImpact > HurtCollider.BreakImpact.None)
        {
            HurtCollider.physImpact--;
        }

        HurtCollider.Node.LocalScale = new Vector3(explosionSize * 2f);
    }

    private void Flash()
    {
        var progress = lightIntensityCurveProgress += 0.5f * Time.Delta;
        // Sizes under 0.8 are lit as if they were 0.8. Progress gains 0.5 a second, so a curve
        // whose last key is at 1 lasts 2 seconds.
        light.Intensity = light.Range = 10f * MathF.Max(explosionSize, 0.8f) * lightIntensityCurve.Evaluate(progress);
        light.Color = lightColorOverTime.Evaluate(progress);
        if (progress > lightIntensityCurve.Keys[^1].Time)
        {
            (light.Enabled, lightIntensityCurveProgress) = (false, 0f);
        }
    }
}
