/*
 * Plays one surface's sliding sound for as long as others keep refilling `activeTimer`, then turns
 * the volume down and destroys its own node. `material` has to be set before OnStart, which takes
 * its copy of the preset's sound there.
 */
namespace Vosk.Game;

/// <summary>The sound of something sliding over one surface. It fades and goes when nobody renews it.</summary>
public sealed class MaterialSlidingLoop : Script
{
    private const float FadeSpeed = 5f;

    public MaterialPreset material = null!;
    public float activeTimer;
    public float pitchMultiplier = 1f;
    public float getMaterialTimer;

    private AudioLowPassLogic lowPassLogic = null!;
    private Sound? sound;

    protected override void OnStart()
    {
        lowPassLogic = Get<AudioLowPassLogic>();
        sound = material?.SlideLoop.CopyFor(Get<AudioSource>());
        activeTimer = 1f;
    }

    protected override void OnFrame()
    {
        Countdown.Run(ref getMaterialTimer);
        if (Countdown.Run(ref activeTimer))
        {
            sound?.PlayLoop(true, FadeSpeed, FadeSpeed, pitchMultiplier);
            return;
        }

        // Five units a second silence a full volume of 1 in 0.2 seconds. A refill during the fade
        // leads back to the branch above, so the node survives.
        lowPassLogic.Volume -= FadeSpeed * Time.Delta;
        if (lowPassLogic.Volume <= 0f)
        {
            Node.Destroy();
        }
    }
}
