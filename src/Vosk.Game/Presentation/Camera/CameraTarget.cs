/*
 * Flips targetActive when targetActiveImpulse is set, with a sound and a burst of camera noise,
 * and clears the request in the same frame; CameraBob reads targetActive to let the bob fade.
 */
namespace Vosk.Game;

/// <summary>A switch that steadies the view: while it is on, the head bob rests.</summary>
public sealed class CameraTarget : Script
{
    public required AnimNoise camNoise;
    public required AudioPlay targetToggleAudio;
    public float targetLerpSpeed = 0.01f;
    public bool targetActiveImpulse;
    public bool targetActive;
    public float targetLerpAmount;

    protected override void OnFrame()
    {
        if (targetActiveImpulse)
        {
            targetToggleAudio.Play(1f);
            camNoise.NoiseOverride(time: 1.5f, speed: 1f, strength: 2f, introSpeed: 0.5f, outroSpeed: 0.5f);
            targetActiveImpulse = false;
            targetActive = !targetActive;
        }

        // Moves at a constant speed: at 0.01 per second, the full way takes 100 seconds.
        targetLerpAmount = Calc.MoveTowards(targetLerpAmount, targetActive ? 1f : 0f, targetLerpSpeed * Time.Delta);
    }
}
