/*
 * Runs a cooking cycle from one flag, cauldronActive, which OnFrame reads to call Cook or Cool. On
 * the master or in a lone game, TestSphere renews the flag about once a second and tells the peers
 * when it changes. Cook raises the green light's intensity, which doubles as the cooking clock:
 * once it is past 7.5, Explosion is called. ExplosionRPC starts two timers that OnFrame counts
 * down to switch the blast and its hurt collider off. Without a liquid node, neither OnFrame nor
 * ExplosionRPC does anything.
 */
namespace Vosk.Game;

/// <summary>
/// A cauldron that cooks whoever climbs in and whatever is put in: its green glow swells, its bubbling rises and the
/// view trembles, and after about four seconds it blows up. Taking the thing out in time stops the cooking. The master
/// tests what is inside and decides the explosion; every peer shows the cooking from its own flag.
/// </summary>
public sealed class Cauldron : Script
{
    private const float CheckInterval = 1f;
    private const float MaxIntensity = 8f;
    private const float BlowIntensity = 7.5f;
    private const float SafetyTime = 3f;
    private const float ExplosionTime = 3f;
    private const float HurtTime = 0.5f;

    public required Node sphereChecker;
    public required ParticleSystem sparkParticles;
    public required ParticleSystem windParticles;
    public required Light lightGreen;
    public Node? explosion;
    public required Node hurtCollider;
    public float checkTimer;
    public bool cauldronActive;
    public float explosionTimer;
    public float hurtColliderTimer;
    public Node? liquid;
    public Sound soundExplosion = new();
    public Sound soundLoop = new();
    public float safetyTimer;

    private Node LightObject => lightGreen.Node;

    public void CookStart() => Network.Call(To.All, CookStartRPC);

    [Remote(From.Master)]
    public void CookStartRPC() => cauldronActive = true;

    [Remote(From.Master)]
    public void EndCookRPC() => EndCook();

    /// <summary>Stops the cooking here only.</summary>
    public void EndCook()
    {
        // Cleared so that the next cooking starts its safety count from zero.
        safetyTimer = 0f;
        cauldronActive = false;
    }

    public void Explosion() => Network.Call(To.All, ExplosionRPC);

    [Remote(From.Master)]
    public void ExplosionRPC()
    {
        // A cauldron without its liquid does nothing, even when told to blow up.
        if (liquid == null)
        {
            return;
        }

        var at = liquid.Position;
        GameDirector.instance.CameraShake.ShakeDistance(8f, 3f, 8f, at, 0.1f);
        GameDirector.instance.CameraImpact.ShakeDistance(20f, 3f, 8f, at, 0.1f);
        soundExplosion.Play(at);
        if (explosion != null)
        {
            explosion.Active = true;
        }

        hurtCollider.Active = true;
        explosionTimer = ExplosionTime;
        hurtColliderTimer = HurtTime;
        safetyTimer = 0f;
        cauldronActive = false;
    }

    protected override void OnFrame()
    {
        if (liquid == null)
        {
            return;
        }

        var glowing = LightObject.Active;
        // The pitch climbs with the glow: an intensity of 4 gives 1 + 4 × 0.125 × 5 = 3.5. With
        // the light off it is plain 1.
        soundLoop.LoopPitch = glowing ? 1f + lightGreen.Intensity * 0.125f * 5f : 1f;
        soundLoop.PlayLoopWhenHeard(cauldronActive, 1f, 1f);
        if (cauldronActive && glowing)
        {
            GameDirector.instance.CameraShake.ShakeDistance(
                (1f + lightGreen.Intensity * 20f) / 30f,
                0f,
                3f,
                liquid.Position,
                0.5f
            );
        }

        // Testing pauses for the three seconds after a blast, so whatever is still inside cannot
        // start a new cooking until the timer has run out.
        if (KelmFunc.IsMasterClientOrSingleplayer() && explosionTimer <= 0f)
        {
            TestSphere();
        }

        if (explosionTimer > 0f)
        {
            explosionTimer -= Time.Delta;
            // Reached once per blast, on the frame where the timer crosses zero.
            if (explosionTimer <= 0f && explosion != null)
            {
                explosion.Active = false;
            }
        }

        if (hurtColliderTimer > 0f)
        {
            hurtColliderTimer -= Time.Delta;
            // The collider hurts for half a second, far less than the three seconds for which the
            // explosion node stays on.
            hurtCollider.Active = hurtColliderTimer > 0f;
        }

        if (cauldronActive)
        {
            Cook();
        }
        else
        {
            Cool();
        }
    }

    private void TestSphere()
    {
        checkTimer += Time.Delta;
        if (checkTimer <= CheckInterval)
        {
            return;
        }

        var was = cauldronActive;
        // The flag is worked out afresh on each test, and the old value is kept so that a call
        // goes out only on a change, not every second.
        cauldronActive = false;
        // Half the checker's X scale: a scale of 2 tests a radius of 1.
        var radius = 0.5f * sphereChecker.LocalScale.X;
        var found = Physics.OverlapSphere(
            sphereChecker.Position,
            radius,
            KelmFunc.LayerMaskGetPlayersAndPhysObjects(),
            triggers: false
        );
        foreach (var collider in found)
        {
            if (collider == null || collider.IsDestroyed)
            {
                continue;
            }

            var node = collider.Node;
            // The search goes upwards because a collider may sit on a child of the object or
            // player it belongs to. One match is enough.
            if (
                node.FindAbove<PhysGrabObject>() != null
                || node.FindAbove<PlayerAvatar>() != null
                || node.FindAbove<PlayerController>() != null
            )
            {
                cauldronActive = true;
                break;
            }
        }

        if (!was && cauldronActive)
        {
            CookStart();
        }
        else if (was && !cauldronActive)
        {
            Network.Call(To.All, EndCookRPC);
        }

        checkTimer = 0f;
    }

    private void Cool()
    {
        if (LightObject.Active)
        {
            // Fading at 20 a second empties a full glow of 8 in about 0.4 seconds, ten times
            // faster than it builds.
            lightGreen.Intensity = Calc.Clamp(lightGreen.Intensity - 20f * Time.Delta, 0f, MaxIntensity);
            if (lightGreen.Intensity < 0.1f)
            {
                LightObject.Active = false;
            }
        }

        sparkParticles.Stop();
        windParticles.Stop();
    }

    private void Cook()
    {
        if (!sparkParticles.IsPlaying)
        {
            sparkParticles.Play();
        }

        if (!windParticles.IsPlaying)
        {
            windParticles.Play();
        }

        // Only a glow that had gone out restarts from zero. If cooking resumes while the light is
        // still fading, it goes on from the intensity left and blows up sooner.
        if (!LightObject.Active)
        {
            LightObject.Active = true;
            lightGreen.Intensity = 0f;
            return;
        }

        // At 2 a second the glow passes 7.5 after about 3.75 seconds, which sets the length of the
        // cooking.
        lightGreen.Intensity = Calc.Clamp(lightGreen.Intensity + 2f * Time.Delta, 0f, MaxIntensity);
        // The range swings around 4, and wider as the glow grows: at an intensity of 8 it moves
        // between 3 and 5.
        lightGreen.Range = 4f + MathF.Abs(0.125f * lightGreen.Intensity) * MathF.Sin(10f * Time.Now);
        if (lightGreen.Intensity <= BlowIntensity)
        {
            return;
        }

        // Counts only while the glow is above 7.5 and cooking goes on. A peer that gets no
        // explosion call in that time stops cooking by itself after three seconds.
        safetyTimer += Time.Delta;
        if (safetyTimer > SafetyTime)
        {
            safetyTimer = 0f;
            cauldronActive = false;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Explosion();
        }
    }
}
