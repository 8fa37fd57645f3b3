/*
 * Starts the smoke, impact, sparks and light as soon as the flash is spawned, then fades the light
 * each frame through ItemGunBullet.FadeOut. RemoveWhenDone runs beside it and destroys the node
 * when nothing is left to see.
 */
namespace Vosk.Game;

/// <summary>The blink at a gun's muzzle. It rides on the muzzle and removes itself once its smoke has gone.</summary>
public sealed class ItemGunMuzzleFlash : Script
{
    private const float RemovalDelay = 0.1f;

    private ParticleSystem smoke = null!;
    private ParticleSystem impact = null!;
    private ParticleSystem sparks = null!;
    private Light shootLight = null!;

    protected override void OnStart()
    {
        Node.Active = true;
        smoke = Node.FindChild("Particle Smoke").Find<ParticleSystem>(includeInactive: true);
        impact = Node.FindChild("Particle Impact").Find<ParticleSystem>(includeInactive: true);
        sparks = Node.FindChild("Particle Sparks").Find<ParticleSystem>(includeInactive: true);
        shootLight = Find<Light>(includeInactive: true);
        foreach (var system in (ParticleSystem[])[smoke, impact, sparks])
        {
            system.Node.Active = true;
            system.Play();
        }

        shootLight.Node.Active = true;
        shootLight.Enabled = true;
        StartRoutine(RemoveWhenDone());
    }

    protected override void OnFrame() => ItemGunBullet.FadeOut(shootLight);

    private IEnumerator<Wait> RemoveWhenDone()
    {
        yield return Wait.Seconds(RemovalDelay);
        // The light counts as over only when FadeOut has taken it below 0.01 and disabled it, so
        // the node stays until then even if the particles stop sooner.
        while (smoke.IsPlaying || impact.IsPlaying || sparks.IsPlaying || shootLight.Enabled)
        {
            yield return Wait.Frame;
        }

        Node.Destroy();
    }
}
