/*
 * Runs the spark particle systems under this node on a short timer. PlaySparkEffect only refills
 * the timer to 0.2 seconds, so a caller must repeat it within that time to keep the sparks going.
 * OnFrame does the actual starting and stopping.
 */
namespace Vosk.Game;

/// <summary>Sparks off the mace as it drags along the floor: they run while the clip keeps asking for them.</summary>
public sealed class SlowWalkerSparkEffect : Script
{
    private const float KeepSeconds = 0.2f;

    public float playSparkEffectTimer;
    public bool isPlayingSparkEffect;
    public List<ParticleSystem> sparkEffects = [];

    protected override void OnCreate() => sparkEffects = Node.FindAll<ParticleSystem>();

    public void PlaySparkEffect() => playSparkEffectTimer = KeepSeconds;

    public void StopSparkEffect() => playSparkEffectTimer = 0f;

    protected override void OnFrame()
    {
        // Tested before the countdown below, so a timer that runs out in one frame stops the
        // sparks in the next.
        if (playSparkEffectTimer <= 0f && isPlayingSparkEffect)
        {
            foreach (var system in sparkEffects)
            {
                system.Stop();
            }

            isPlayingSparkEffect = false;
        }

        if (playSparkEffectTimer > 0f)
        {
            // The flag keeps repeated requests from calling Play again on systems already started.
            if (!isPlayingSparkEffect)
            {
                foreach (var system in sparkEffects)
                {
                    system.Play();
                }

                isPlayingSparkEffect = true;
            }

            playSparkEffectTimer -= Time.Delta;
        }
    }
}
