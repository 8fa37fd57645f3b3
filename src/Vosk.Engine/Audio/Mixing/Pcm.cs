namespace Vosk.Engine;

/// <summary>Clips are kept as 16-bit samples, which halves the memory of the game's many sounds.</summary>
internal static class Pcm
{
    public static void Encode(ReadOnlySpan<float> from, Span<short> into)
    {
        for (var i = 0; i < from.Length; i++)
        {
            into[i] = float.IsNaN(from[i])
                ? (short)0
                : (short)MathF.Round(Math.Clamp(from[i], -1f, 1f) * short.MaxValue);
        }
    }
}
