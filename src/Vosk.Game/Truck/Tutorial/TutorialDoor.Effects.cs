/*
 * Plays the sounds, camera shakes, particles and lights of the door's stages. The state methods
 * call each Play method once, either on entering a state or in the frame where Advance reports the
 * impact. Jolt joins a shake to a sound at one position, and Glint moves a light particle into
 * place before playing it.
 */
namespace Vosk.Game;

public sealed partial class TutorialDoor
{
    private static readonly Vector3 LatchCentre = new(-0.82f, 3.3f, 0f);

    public required Renderer latchLamp1;
    public required Renderer latchLamp2;
    public required Light doorLight;
    public required ParticleSystem particlesCeiling;
    public required ParticleSystem particlesUnlock;
    public required ParticleSystem particlesLatch1;
    public required ParticleSystem particlesLatch2;
    public required ParticleSystem particlesDoorSmoke;
    public required ParticleSystem lightParticle;
    public required ParticleSystem lightParticle2;
    public required Node particlesOpen;
    public required Sound soundSuccess;
    public required Sound soundUnlock;
    public required Sound soundUnlockEnd;
    public required Sound soundLatches;
    public required Sound soundLatchesEnd;
    public required Sound soundDoorOpen;
    public required Sound soundDoorMove;
    public required Sound soundSlamCeiling;

    /// <summary>
    /// The same two particle systems serve several spots, so the offset along Z tells them apart:
    /// 4.57 gives (-0.82, 3.3, 4.57).
    /// </summary>
    private static void Glint(ParticleSystem glint, float offset = 0f)
    {
        glint.Node.LocalPosition = LatchCentre.WithZ(offset);
        glint.Play();
    }

    private static void Jolt(float strength, Sound sound, Vector3 position)
    {
        KelmFunc.CameraShakeDistance(position, strength, 0.1f, 3f, 8f);
        sound.Play(position);
    }

    /// <summary>
    /// Uses the moving part's position, so the sound comes from where the door is by then.
    /// </summary>
    private void Jolt(float strength, Sound sound) => Jolt(strength, sound, animationTransform.Position);

    private void PlaySuccess()
    {
        Jolt(3f, soundSuccess);
        Glint(lightParticle);
        (doorLight.Color, doorLight.Range, doorLight.Intensity) = (new Color(1f, 0.5f, 0f), 10f, 4f);
    }

    private void PlayScreenStop()
    {
        Jolt(5f, soundUnlockEnd);
        particlesUnlock.Play();
        Glint(lightParticle);
    }

    private void PlayLatchStart()
    {
        Jolt(3f, soundLatches);
        Glint(lightParticle, 4.57f);
        Glint(lightParticle2, -4.57f);
        latchLamp1.Material.Emission = latchLamp2.Material.Emission = Color.Green;
    }

    private void PlayLatchStop()
    {
        // Sounds at the door's root, not at its moving part.
        Jolt(5f, soundLatchesEnd, Node.Position);
        particlesLatch1.Play();
        particlesLatch2.Play();
        // The glints now sit at 3.3 on either side, further in than the 4.57 at the latch's start.
        Glint(lightParticle, 3.3f);
        Glint(lightParticle2, -3.3f);
    }

    private void PlayCeilingSlam()
    {
        Jolt(8f, soundSlamCeiling);
        particlesCeiling.Play();
        // The light is gone after this, so PlaySuccess, which writes to it, can't run again for
        // this door.
        doorLight.Remove();
    }
}
