namespace Vosk.Game;

/// <summary>Opacity that is kept in one byte, as the covers and the video overlay keep theirs.</summary>
internal static class ByteAlpha
{
    /// <summary>From 255ths to a share. Fractions are dropped, and beyond 255 it wraps around.</summary>
    public static float Of(float steps) => ((int)steps & byte.MaxValue) / 255f;
}
