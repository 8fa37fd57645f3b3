namespace Vosk.Engine;

/// <summary>A film that code paints, frame by frame.</summary>
/// <param name="open">Given one player's RGBA pixels, returns what paints the frame for a time into them.</param>
public sealed class VideoClip(int width, int height, float seconds, Func<byte[], Action<float>> open)
{
    public const float FramesPerSecond = 20f;

    public int Width => width;
    public int Height => height;
    public float Seconds => seconds;

    internal Action<float> Open(byte[] pixels) => open(pixels);
}
