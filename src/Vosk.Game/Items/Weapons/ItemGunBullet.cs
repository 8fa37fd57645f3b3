/*
 * Draws the bullet that ItemGun spawns and ends it part by part. The spawner must set hitPosition,
 * bulletHit and the width curve before it calls ActivateAll, which finds the parts, lays the
 * streak, calls ShowHit for a hit and starts RemoveWhenDone. OnFrame then runs the streak, the
 * damage volume and the light to their ends and switches each off. RemoveWhenDone watches those
 * switches to know when the node can go.
 */
namespace Vosk.Game;

/// <summary>
/// One bullet, seen on every peer: a streak from the muzzle to where it ended and, where it struck something, sparks,
/// smoke, a flash of light and a brief damage volume. It removes itself once all of that is over.
/// </summary>
public sealed class ItemGunBullet : Script
{
    /// <summary>
    /// Progress per second: at 5, the streak lasts a fifth of a second.
    /// </summary>
    private const float LineSpeed = 5f;
    private const float LineInset = 0.5f;
    private const float RemovalDelay = 0.2f;

    public bool bulletHit;
    public Vector3 hitPosition;
    /// <summary>
    /// Seconds for which the damage volume stays on after a hit.
    /// </summary>
    public float hurtColliderTimer = 0.25f;
    public bool shootLineActive;
    public float shootLineLerp;
    public Curve shootLineWidthCurve = Curve.Constant(1f);

    private Node hitEffectTransform = null!;
    private ParticleSystem particleSparks = null!;
    private ParticleSystem particleSmoke = null!;
    private ParticleSystem particleImpact = null!;
    private Light hitLight = null!;
    private LineRenderer shootLine = null!;
    private HurtCollider hurtCollider = null!;

    public void ActivateAll()
    {
        hitEffectTransform = Node.FindChild("Hit Effect");
        particleSparks = hitEffectTransform.FindChild("Particle Sparks").Find<ParticleSystem>(includeInactive: true);
        particleSmoke = hitEffectTransform.FindChild("Particle Smoke").Find<ParticleSystem>(includeInactive: true);
        particleImpact = hitEffectTransform.FindChild("Particle Impact").Find<ParticleSystem>(includeInactive: true);
        hitLight = hitEffectTransform.FindChild("Hit Light").Find<Light>(includeInactive: true);
        shootLine = Find<LineRenderer>(includeInactive: true);
        hurtCollider = Find<HurtCollider>(includeInactive: true);

        shootLine.Node.Active = true;
        shootLine.Enabled = true;
        var start = Node.Position;
        var along = hitPosition - start;
        var unit = along.Normalized;
        // The inner points sit half a unit from each end: a streak from 0 to 10 has points at 0,
        // 0.5, 9.5 and 10.
        shootLine.SetPoints(start, start + unit * LineInset, hitPosition - unit * LineInset, hitPosition);
        shootLineLerp = 0f;
        shootLineActive = true;
        if (bulletHit)
        {
            ShowHit(Quaternion.Look(along));
        }

        StartRoutine(RemoveWhenDone());
    }

    protected override void OnFrame()
    {
        if (shootLineActive)
        {
            // The width is read before progress moves on, so the first frame shows the curve's
            // value at 0.
            shootLine.WidthMultiplier = shootLineWidthCurve.Evaluate(shootLineLerp);
            shootLineLerp += LineSpeed * Time.Delta;
            if (shootLineLerp >= 1f)
            {
                shootLine.Enabled = false;
                shootLine.Node.Active = false;
                shootLineActive = false;
            }
        }

        // A miss has no damage volume or light to run down, and hurtCollider is null until
        // ActivateAll has found it.
        if (!bulletHit || hurtCollider == null)
        {
            return;
        }

        if (hurtColliderTimer > 0f)
        {
            hurtColliderTimer -= Time.Delta;
        }
        else
        {
            hurtCollider.Node.Active = false;
        }

        FadeOut(hitLight);
    }

    /// <summary>Eases a light toward dark at a tenth a frame's share and switches it off once it is faint.</summary>
    public static void FadeOut(Light light)
    {
        if (!light.Enabled)
        {
            return;
        }

        // The share is ten times the frame time: at 0.02 seconds, 1 becomes 0.8, then 0.64. The
        // clamp makes a frame longer than 0.1 seconds end at 0 and not beyond it.
        light.Intensity = Calc.Lerp(light.Intensity, 0f, Calc.Clamp01(10f * Time.Delta));
        // The easing nears 0 ever more slowly, so this cut-off ends it. The removal routines here
        // and in ItemGunMuzzleFlash wait for Enabled to turn false.
        if (light.Intensity < 0.01f)
        {
            light.Enabled = false;
        }
    }

    private void ShowHit(Quaternion facing)
    {
        hitEffectTransform.Active = true;
        hitEffectTransform.SetPose(hitPosition, facing);
        foreach (var system in (ParticleSystem[])[particleSparks, particleSmoke, particleImpact])
        {
            system.Node.Active = true;
            system.Play();
        }

        hitLight.Node.Active = true;
        hitLight.Enabled = true;
        // Placed at the hit before it is switched on, so that it is not live anywhere else first.
        hurtCollider.Node.SetPose(hitPosition, facing);
        hurtCollider.Node.Active = true;
    }

    private IEnumerator<Wait> RemoveWhenDone()
    {
        yield return Wait.Seconds(RemovalDelay);
        // A part that stays on keeps the node alive, so an effect added to this list needs its own
        // way to end.
        while (
            particleSparks.IsPlaying
            || particleSmoke.IsPlaying
            || particleImpact.IsPlaying
            || hitLight.Enabled
            || shootLine.Enabled
            || hurtCollider.Node.Active
        )
        {
            yield return Wait.Frame;
        }

        Node.Destroy();
    }
}
