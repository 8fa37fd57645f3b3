/*
 * Gives the clips methods to call at their key moments: sounds for driving and rustling, and two
 * skeleton hits that add particles. BreakerTriggerRPC starts a manoeuvre on each peer's own
 * animator, so these methods act locally and send nothing over the network. Each sound goes
 * through Play, which places it in the scene.
 */
namespace Vosk.Game;

// The events of the menu truck's clips.
public sealed partial class TruckMenuAnimated
{
    public required ParticleSystem particleSkeletonBitsFirst;
    public required ParticleSystem particleSkeletonSmokeFirst;
    public required ParticleSystem particleSkeletonBitsLast;
    public required ParticleSystem particleSkeletonSmokeLast;

    /// <summary>The other sounds are played where this one's source is.</summary>
    public required Sound soundLoop;

    public required Sound soundSwerve;
    public required Sound soundSpeedUp;
    public required Sound soundSlowDown;
    public required Sound soundBodyRustleLong01;
    public required Sound soundBodyRustleLong02;
    public required Sound soundBodyRustleLong03;
    public required Sound soundBodyRustleShort01;
    public required Sound soundBodyRustleShort02;
    public required Sound soundBodyRustleShort03;
    public required Sound soundSkeletonHit;
    public required Sound soundSkeletonHitSkull;
    public required Sound soundSwerveFast01;
    public required Sound soundSwerveFast02;
    public required Sound soundFirePass;
    public required Sound soundFirePassSwerve01;
    public required Sound soundFirePassSwerve02;

    public void PlaySwerve() => Play(soundSwerve);

    public void PlaySpeedUp() => Play(soundSpeedUp);

    public void PlaySlowDown() => Play(soundSlowDown);

    public void PlayBodyRustleLong01() => Play(soundBodyRustleLong01);

    public void PlayBodyRustleLong02() => Play(soundBodyRustleLong02);

    public void PlayBodyRustleLong03() => Play(soundBodyRustleLong03);

    public void PlayBodyRustleShort01() => Play(soundBodyRustleShort01);

    public void PlayBodyRustleShort02() => Play(soundBodyRustleShort02);

    public void PlayBodyRustleShort03() => Play(soundBodyRustleShort03);

    public void PlaySwerveFast01() => Play(soundSwerveFast01);

    public void PlaySwerveFast02() => Play(soundSwerveFast02);

    public void PlayFirePass() => Play(soundFirePass);

    public void PlayFirePassSwerve01() => Play(soundFirePassSwerve01);

    public void PlayFirePassSwerve02() => Play(soundFirePassSwerve02);

    /// <summary>
    /// The first hit is the one that shakes the camera, in two ways: a shake with 1 and 0.3, and a
    /// shorter impact with 0.5 and 0.1.
    /// </summary>
    public void SkeletonHitFirstImpulse()
    {
        Play(soundSkeletonHit);
        particleSkeletonBitsFirst.Play();
        particleSkeletonSmokeFirst.Play();
        KelmFunc.CameraShake(1f, 0.3f);
        KelmFunc.CameraShakeImpact(0.5f, 0.1f);
    }

    /// <summary>
    /// Has particle systems of its own, so its burst doesn't restart or depend on that of the first
    /// hit.
    /// </summary>
    public void SkeletonHitLastImpulse()
    {
        Play(soundSkeletonHitSkull);
        particleSkeletonBitsLast.Play();
        particleSkeletonSmokeLast.Play();
    }

    /// <summary>
    /// The position is read at each call, so a sound starts where the source is at that moment. The
    /// ! is no check at run time: soundLoop must have a source before a clip raises its first
    /// event.
    /// </summary>
    private void Play(Sound sound) => sound.Play(soundLoop.Source!.Node.Position);
}
