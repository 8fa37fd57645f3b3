namespace Vosk.Content;

/// <summary>Makes looping clips that a <see cref="Painter"/> draws on a stage of 160 by 90 units.</summary>
public static class Videos
{
    public const float Width = 160f;

    /// <summary>The snow of a screen without a signal.</summary>
    public static VideoClip Static { get; } = new(128, 72, seconds: 1f, pixels =>
        {
            var random = new RandomStream(1);
            return _ =>
            {
                for (var at = 0; at < pixels.Length; at += 4)
                {
                    pixels.AsSpan(at, 3).Fill((byte)random.Range(20, 200));
                    pixels[at + 3] = byte.MaxValue;
                }
            };
        });

    /// <param name="draw">Paints the whole frame for a time in seconds.</param>
    public static VideoClip Clip(float seconds, Action<Painter, float> draw) => new(256, 144, seconds, pixels =>
        {
            var painter = new Painter(256, 144, Width, pixels);
            return time => draw(painter, time);
        });
}
