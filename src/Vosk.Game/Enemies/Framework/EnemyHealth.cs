/*
 * Takes a hit from the master's health count to its effects on all peers. Hurt lowers the health
 * and sends either HurtRPC, which flashes the meshes, or DeathRPC, which also starts a short
 * freeze. When the freeze is over, the master sends DeathImpulseRPC, which marks the enemy dead
 * and raises onDeath. The enemy stays dead until OnSpawn restores it for its next visit.
 */
namespace Vosk.Game;

/// <summary>Counts an enemy's health on the master, and lets it flash and die on every peer.</summary>
public sealed class EnemyHealth : Script
{
    private const float FlashRate = 2.5f;

    public int health = 100;
    public float deathFreezeTime = 0.1f;

    /// <summary>Whether its own knocks hurt it while it is stunned.</summary>
    public bool impactHurt;
    public int impactLightDamage;
    public int impactMediumDamage;
    public int impactHeavyDamage;

    /// <summary>Whether thrown things hurt it.</summary>
    public bool objectHurt;
    public float objectHurtMultiplier = 1f;
    public bool objectHurtStun = true;
    public bool spawnValuable = true;
    public int spawnValuableMax = 3;

    /// <summary>The meshes below this node flash at a hit.</summary>
    public required Node meshParent;
    public Action? onHurt;
    public Action? onDeathStart;
    public Action? onDeath;
    public Action? onObjectHurt;

    public int healthCurrent;
    public bool dead;
    public Vector3 hurtDirection;
    public float objectHurtDisableTimer;
    public PlayerAvatar? onObjectHurtPlayer;
    public int spawnValuableCurrent;

    /// <summary>
    /// Holds each distinct material once, so meshes that share one do not tint it twice.
    /// </summary>
    private readonly List<Material> instancedMaterials = [];
    private Enemy enemy = null!;
    /// <summary>
    /// True between DeathRPC and DeathImpulseRPC, while the enemy is dying but not yet dead.
    /// </summary>
    private bool deadImpulse;
    private float deadImpulseTimer;
    private bool hurtEffect;
    private float hurtLerp;
    private bool onHurtImpulse;

    protected override void OnCreate()
    {
        enemy = Get<Enemy>();
        healthCurrent = health;
        foreach (var renderer in meshParent.FindAll<MeshRenderer>(includeInactive: true))
        {
            if (!instancedMaterials.Contains(renderer.Material))
            {
                renderer.Material.Overlay = Color.Red;
                instancedMaterials.Add(renderer.Material);
            }
        }
    }

    protected override void OnFrame()
    {
        Flash();
        // The master check comes before the countdown, so only the master's timer decides when the
        // freeze ends, and the guests wait for its call.
        if (deadImpulse && KelmFunc.IsMasterClientOrSingleplayer() && Countdown.Elapsed(ref deadImpulseTimer))
        {
            Network.Call(To.All, DeathImpulseRPC);
        }

        Countdown.Run(ref objectHurtDisableTimer);
        if (onHurtImpulse)
        {
            // Cleared before the call, so a hit dealt by a handler is kept for the next frame.
            // Several hits between two frames raise onHurt once.
            onHurtImpulse = false;
            onHurt?.Invoke();
        }
    }

    /// <summary>Makes it alive again at full health; a death that was under way when it left does not follow it back.</summary>
    public void OnSpawn()
    {
        // Clears the red left by a flash that was cut short when the enemy went away.
        EndFlash();
        dead = false;
        deadImpulse = false;
        healthCurrent = health;
    }

    /// <summary>Deals damage, on the master. A hit that lands while it is dying starts the death again.</summary>
    public void Hurt(int _damage, Vector3 _hurtDirection)
    {
        if (dead)
        {
            return;
        }

        // Stops at zero, which the test below relies on: 30 health less 50 damage gives 0, not
        // -20.
        healthCurrent = Math.Max(0, healthCurrent - _damage);
        if (healthCurrent == 0)
        {
            Death(_hurtDirection);
        }
        else
        {
            Network.Call(To.All, HurtRPC, _damage, _hurtDirection);
        }
    }

    /// <summary>
    /// Leaves healthCurrent as it is. If this is called directly while health is left,
    /// EnemyParent.Despawn does not treat the departure as a kill, so there is no valuable and no
    /// longer absence.
    /// </summary>
    public void Death(Vector3 _deathDirection) => Network.Call(To.All, DeathRPC, _deathDirection);

    public void LightImpact() => Impact(impactLightDamage);

    public void MediumImpact() => Impact(impactMediumDamage);

    public void HeavyImpact() => Impact(impactHeavyDamage);

    public void ObjectHurtDisable(float _time) => objectHurtDisableTimer = _time;

    private static Vector3 OrRandom(Vector3 direction) => direction.IsNearZero ? Random.InsideUnitSphere : direction;

    private void Impact(int damage)
    {
        // Every peer hears of an impact, but only the master counts health.
        if (impactHurt && enemy.Stunned && damage >= 1 && KelmFunc.IsMasterClientOrSingleplayer())
        {
            // The knock is taken to come from against the movement: a body flying east is hurt
            // towards the west.
            Hurt(damage, -enemy.Rigidbody.impactDetector.previousPreviousVelocityRaw.Normalized);
        }
    }

    [Remote(From.Master)]
    private void HurtRPC(int _damage, Vector3 _hurtDirection)
    {
        StartFlash(OrRandom(_hurtDirection));
        onHurtImpulse = true;
    }

    [Remote(From.Master)]
    private void DeathRPC(Vector3 _deathDirection)
    {
        // The direction is kept raw during the freeze; a near-zero one is replaced only in
        // DeathImpulseRPC, just before onDeath, with a random draw on each peer.
        StartFlash(_deathDirection);
        deadImpulseTimer = deathFreezeTime;
        enemy.Freeze(deathFreezeTime);
        onDeathStart?.Invoke();
        deadImpulse = true;
    }

    [Remote(From.Master)]
    private void DeathImpulseRPC()
    {
        deadImpulse = false;
        dead = true;
        hurtDirection = OrRandom(hurtDirection);
        onDeath?.Invoke();
    }

    private void StartFlash(Vector3 direction)
    {
        hurtDirection = direction;
        hurtLerp = 0f;
        hurtEffect = true;
    }

    private void Flash()
    {
        if (!hurtEffect)
        {
            return;
        }

        // At 2.5 per second the flash goes from 0 to 1 in 0.4 seconds, whatever the frame rate.
        hurtLerp = Calc.Clamp01(hurtLerp + FlashRate * Time.Delta);
        SetOverlay(AssetManager.instance.animationCurveImpact.Evaluate(hurtLerp));
        if (hurtLerp >= 1f)
        {
            EndFlash();
        }
    }

    private void EndFlash()
    {
        hurtEffect = false;
        hurtLerp = 1f;
        // Sets the overlay to zero outright, so no tint remains whatever value the curve ends on.
        SetOverlay(0f);
    }

    private void SetOverlay(float amount)
    {
        foreach (var material in instancedMaterials)
        {
            material.OverlayAmount = amount;
        }
    }
}
