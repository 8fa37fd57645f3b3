namespace Vosk.Content;

/// <summary>A stance at a second of a clip. Write one as <c>(seconds, stance)</c> or <c>(seconds, stance, easing)</c>.</summary>
public readonly record struct StanceKey(float Time, Stance Stance, Easing Easing = Easing.Smooth)
{
    public static implicit operator StanceKey((float Time, Stance Stance) key) => new(key.Time, key.Stance);

    public static implicit operator StanceKey((float Time, Stance Stance, Easing Easing) key) =>
        new(key.Time, key.Stance, key.Easing);
}
