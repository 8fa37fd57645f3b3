/*
 * Carries an impact from the master to the peers and plays out its effects there. Impact, or the
 * knock check directly, picks the sender for a size, and the sender calls the matching RPC on all
 * peers. The RPC plays the sound, raises the events and restarts the recent-impact timers on
 * physGrabObject. Whether the body rides in a cart shapes the outcome, since inCart lowers the
 * volume, stops the smoke and keeps enemies from hearing.
 */
namespace Vosk.Game;

// Impacts are heard and seen on every peer, and cost nothing.
public sealed partial class PhysGrabObjectImpactDetector
{
    private const float InCartVolumeMultiplier = 0.6f;
    private const float RecentImpactTime = 0.1f;
    private const int SmokePuffs = 5;

    public Action? onAllImpacts;
    public Action? onImpactLight;
    public Action? onImpactMedium;
    public Action? onImpactHeavy;

    private float CartVolume => inCart ? InCartVolumeMultiplier : 1f;

    public void ImpactHeavy(float force, Vector3 point) => Network.Call(To.All, ImpactHeavyRPC, force, point);

    public void ImpactMedium(float force, Vector3 point) => Network.Call(To.All, ImpactMediumRPC, force, point);

    /// <summary>
    /// Enemies are alerted here, on the calling peer alone, while the two harder sizes alert them
    /// inside their RPCs.
    /// </summary>
    public void ImpactLight(float force, Vector3 point)
    {
        Network.Call(To.All, ImpactLightRPC, force, point);
        EnemyInvestigate(0.2f);
    }

    /// <summary>
    /// A size of None matches no case, so nothing is sent.
    /// </summary>
    public void Impact(ImpactState size, float force, Vector3 point)
    {
        switch (size)
        {
            case ImpactState.Heavy:
                ImpactHeavy(force, point);
                break;
            case ImpactState.Medium:
                ImpactMedium(force, point);
                break;
            case ImpactState.Light:
                ImpactLight(force, point);
                break;
        }
    }

    /// <summary>
    /// A force of 50 gives 0.5, or 0.3 in a cart, and from 100 upwards the force adds no more. The
    /// floor of 0.1 comes last, so it holds in a cart too.
    /// </summary>
    public float ImpactSoundGetVolume(float force) => Calc.Clamp(Calc.Clamp01(force * 0.01f) * CartVolume, 0.1f, 1f);

    [Remote(From.Master)]
    private void ImpactHeavyRPC(float force, Vector3 point)
    {
        SoundImpact(impactAudio?.impactHeavy, point, ImpactSoundGetVolume(force), lookRadius: 8f);
        if (!inCart)
        {
            Smoke(point);
        }

        onAllImpacts?.Invoke();
        onImpactHeavy?.Invoke();
        EnemyInvestigate(1f);
        physGrabObject.impactHappenedTimer = physGrabObject.impactHeavyTimer = RecentImpactTime;
    }

    [Remote(From.Master)]
    private void ImpactMediumRPC(float force, Vector3 point)
    {
        SoundImpact(impactAudio?.impactMedium, point, ImpactSoundGetVolume(force), lookRadius: 5f);
        onImpactMedium?.Invoke();
        onAllImpacts?.Invoke();
        DampSpin(0.55f);
        EnemyInvestigate(0.5f);
        physGrabObject.impactHappenedTimer = physGrabObject.impactMediumTimer = RecentImpactTime;
    }

    /// <summary>
    /// The second muffling comes after the floor in ImpactSoundGetVolume, so in a cart the volume
    /// can sink to 0.06.
    /// </summary>
    [Remote(From.Master)]
    private void ImpactLightRPC(float force, Vector3 point)
    {
        // Muffled twice in a cart, where loads rattle all the time.
        SoundImpact(impactAudio?.impactLight, point, ImpactSoundGetVolume(force) * CartVolume, lookRadius: 3f);
        onAllImpacts?.Invoke();
        onImpactLight?.Invoke();
        DampSpin(0.6f);
        physGrabObject.impactHappenedTimer = physGrabObject.impactLightTimer = RecentImpactTime;
    }

    [Remote(From.Master)]
    private void ImpactEffectRPC(Vector3 position) => AssetManager.instance.PhysImpactEffect(position);

    /// <summary>
    /// The pitch is scaled on the source that has just started, so the shared Sound keeps its own.
    /// A missing sound, or one without clips, is skipped.
    /// </summary>
    private static void Play(Sound? sound, Vector3 point, float pitch, float volume = 1f)
    {
        if (sound is { Sounds.Length: > 0 } && sound.Play(point, volume) is { } source)
        {
            source.Pitch *= pitch;
        }
    }

    /// <summary>
    /// The looks are drawn before the hinge check, so a hinge still draws eyes though it plays no
    /// sound here.
    /// </summary>
    private void SoundImpact(Sound? sound, Vector3 point, float volume, float lookRadius)
    {
        DrawLooks(lookRadius);
        if (!isHinge)
        {
            Play(sound, point, impactAudioPitch, volume);
        }
    }

    private void DrawLooks(float radius) =>
        KelmFunc.PlayerEyesOverrideSoft(physGrabObject.centerPoint, 1f, Node, radius);

    private void Smoke(Vector3 point)
    {
        if (!particleDisable && particles != null)
        {
            particles.ImpactSmoke(SmokePuffs, point, colliderVolume);
        }
    }

    /// <summary>
    /// The share is what remains: 0.55 takes away 45 percent of the spin.
    /// </summary>
    private void DampSpin(float share)
    {
        if (!rb.IsKinematic)
        {
            rb.AngularVelocity *= share;
        }
    }
}
