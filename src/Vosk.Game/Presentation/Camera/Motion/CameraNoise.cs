/*
 * Feeds one eased strength into AnimNoise every frame. Override stores a strength and a time;
 * OnFrame eases towards that strength while the timer runs and towards StrengthDefault afterwards,
 * both scaled by the player's setting.
 */
namespace Vosk.Game;

/// <summary>Sets how unsteady the view is at rest, by the player's setting or a timed override.</summary>
public sealed class CameraNoise : Script
{
    private const float EaseRate = 5f;

    public required AnimNoise AnimNoise;
    public float StrengthDefault = 0.2f;

    private float Strength;
    private float OverrideStrength = 1f;
    private float OverrideTimer;

    public static CameraNoise Instance => Instances.Of<CameraNoise>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        Strength = StrengthDefault;
    }

    protected override void OnFrame()
    {
        var setting = GameplayManager.instance.cameraNoise;
        if (OverrideTimer > 0f)
        {
            if (!Countdown.Elapsed(ref OverrideTimer))
            {
                Strength = Ease.Toward(Strength, OverrideStrength * setting, EaseRate);
            }
        }
        else if (MathF.Abs(Strength - StrengthDefault * setting) > 0.001f)
        {
            // Within 0.001 of its goal the strength is left as it is.
            Strength = Ease.Toward(Strength, StrengthDefault * setting, EaseRate);
        }

        AnimNoise.noiseStrengthDefault = Strength;
    }

    /// <summary>
    /// A later call replaces a running override outright, even a stronger or longer one.
    /// </summary>
    public void Override(float strength, float time) => (OverrideStrength, OverrideTimer) = (strength, time);
}
