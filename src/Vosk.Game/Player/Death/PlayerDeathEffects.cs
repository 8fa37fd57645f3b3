/*
 * Plays the light, particles, sound and camera shake of a death, and switches on a collider that
 * hurts for a moment. Until Trigger is called the node merely follows its target. From then on
 * OnFrame fades the light, ends the harm and switches the node off when the show is over. Reset
 * makes it ready for another death and has to run before that, since it also switches the node on
 * again.
 */
namespace Vosk.Game;

/// <summary>The burst in which a player dies. It hurts those who stand close.</summary>
public sealed class PlayerDeathEffects : Script
{
    public required PlayerAvatarVisuals playerAvatarVisuals;
    public required Node followTransform;
    public required Node enableTransform;
    public required Light deathLight;
    public required ParticleSystem smokeParticles;
    public required ParticleSystem fireParticles;
    public required ParticleSystem bitWeakParticles;
    public required ParticleSystem bitStrongParticles;
    public required HurtCollider hurtCollider;
    public required Sound deathSound;
    public float hurtColliderTime = 0.5f;

    private readonly List<PhysGrabObject> spared = [];
    private bool triggered;
    private float deathLightIntensityDefault;
    private float hurtColliderTimer;

    /// <summary>
    /// Kept because the fade uses up the light's intensity, which Reset has to bring back.
    /// </summary>
    protected override void OnCreate() => deathLightIntensityDefault = deathLight.Intensity;

    protected override void OnFrame()
    {
        Node.Follow(followTransform);
        if (!triggered)
        {
            return;
        }

        deathLight.Intensity = Ease.Toward(deathLight.Intensity, 0f, 1f);
        if (Countdown.Ends(ref hurtColliderTimer))
        {
            // The harm ends after half a second by default, long before the smoke needs to.
            hurtCollider.Node.Active = false;
        }

        var lingers = smokeParticles.IsAlive || bitWeakParticles.IsAlive || bitStrongParticles.IsAlive;
        // A light under 0.01 counts as out, so the node need not wait for an exact zero.
        Node.Active = lingers || deathLight.Intensity >= 0.01f;
    }

    public void Trigger()
    {
        // Coloured before they play, so that the first bits already have the player's colour.
        bitWeakParticles.StartColor = bitStrongParticles.StartColor = playerAvatarVisuals.color;
        KelmFunc.CameraShakeDistance(Node.Position, 5f, 0.5f, 3f, 8f);
        KelmFunc.CameraShakeImpactDistance(Node.Position, 5f, 0.1f, 3f, 8f);
        triggered = enableTransform.Active = hurtCollider.Node.Active = true;
        hurtColliderTimer = hurtColliderTime;
        deathSound.Play(Node.Position);
        foreach (
            var particles in (ParticleSystem[])[smokeParticles, fireParticles, bitWeakParticles, bitStrongParticles]
        )
        {
            // Switched on first, since an inactive node would not show its particles.
            particles.Node.Active = true;
            particles.Play();
        }
    }

    /// <summary>
    /// Keeps the burst off something that falls out of the dead player's slots. The item grows back with a tenth of its
    /// mass, so the burst's knock would fling it out of sight.
    /// </summary>
    public void Spare(PhysGrabObject body)
    {
        // Notes just the entries that it adds itself, so Reset leaves alone those that were on the
        // list before.
        if (!hurtCollider.ignoreObjects.Contains(body))
        {
            hurtCollider.ignoreObjects.Add(body);
            spared.Add(body);
        }
    }

    public void Reset()
    {
        spared.ForEach(body => hurtCollider.ignoreObjects.Remove(body));
        spared.Clear();
        triggered = enableTransform.Active = hurtCollider.Node.Active = false;
        deathLight.Intensity = deathLightIntensityDefault;
        Node.Active = true;
    }
}
