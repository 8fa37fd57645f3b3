/*
 * Eases the master amount of an AnimNoise up while the player crouches and down afterwards, scaled
 * by the camera noise setting, and disables it once it has faded.
 */
namespace Vosk.Game;

/// <summary>Adds a wander of its own while the player crouches, and sleeps otherwise.</summary>
public sealed class CameraCrouchNoise : Script
{
    public required AnimNoise AnimNoise;
    public float Strength = 1f;
    public float LerpSpeed = 2f;

    protected override void OnStart() => (AnimNoise.MasterAmount, AnimNoise.Enabled) = (0f, false);

    protected override void OnFrame()
    {
        // While a RecordingDirector exists, crouching counts as standing, so the wander fades out.
        var crouching = PlayerController.instance.Crouching && RecordingDirector.instance == null;
        if (crouching || AnimNoise.Enabled)
        {
            var target = crouching ? Strength * GameplayManager.instance.cameraNoise : 0f;
            AnimNoise.MasterAmount = Ease.Toward(AnimNoise.MasterAmount, target, LerpSpeed);
            // The noise stays enabled through the fade, so that its pose shrinks to almost nothing
            // before it is switched off.
            AnimNoise.Enabled = crouching || AnimNoise.MasterAmount >= 0.001f;
        }
    }
}
