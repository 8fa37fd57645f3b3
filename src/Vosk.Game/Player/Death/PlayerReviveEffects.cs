/*
 * Plays light, particles, sound and camera shake at the place of a revival. Trigger starts them,
 * and OnFrame fades the light and switches the effect off once the light and both particle systems
 * are done.
 */
namespace Vosk.Game;

/// <summary>The flash in which a player comes back.</summary>
public sealed class PlayerReviveEffects : Script
{
    public required PlayerAvatar PlayerAvatar;
    public required Node enableTransform;
    public required Light reviveLight;
    public required ParticleSystem impactParticle;
    public required ParticleSystem swirlParticle;
    public required Sound reviveSound;

    private bool triggered;
    private float reviveLightIntensityDefault;

    protected override void OnCreate() => reviveLightIntensityDefault = reviveLight.Intensity;

    protected override void OnFrame()
    {
        if (!triggered)
        {
            return;
        }

        reviveLight.Intensity = Ease.Toward(reviveLight.Intensity, 0f, 1f);
        if (!impactParticle.IsAlive && !swirlParticle.IsAlive && reviveLight.Intensity < 0.01f)
        {
            triggered = enableTransform.Active = false;
            // Put back while the light is out of sight, so that the next Trigger starts at full
            // brightness.
            reviveLight.Intensity = reviveLightIntensityDefault;
        }
    }

    public void Trigger()
    {
        // Outside the tutorial the place is read from the head, so this must run before
        // PlayerDeathHead.Reset parks it. PlayerAvatar.instance is reached through the type, not
        // through the field of the same name.
        Node.Position = KelmFunc.RunIsTutorial()
            ? PlayerAvatar.instance.Node.Position
            : PlayerAvatar.playerDeathHead.physGrabObject.centerPoint;
        KelmFunc.CameraShakeDistance(Node.Position, 5f, 0.5f, 3f, 8f);
        KelmFunc.CameraShakeImpactDistance(Node.Position, 5f, 0.1f, 3f, 8f);
        triggered = enableTransform.Active = true;
        impactParticle.Play();
        swirlParticle.Play();
        reviveSound.Play(Node.Position);
    }
}
