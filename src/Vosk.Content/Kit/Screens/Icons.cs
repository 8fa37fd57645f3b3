namespace Vosk.Content;

/// <summary>Plain white shapes for pictures to tint and stretch.</summary>
public static class Icons
{
    public static Texture Disc { get; } = Draw(painter => painter.Circle(50f, 50f, 49f, Color.White));

    public static Texture Ring { get; } = Draw(painter => painter.Arc(50f, 50f, 47f, 4f, Color.White));

    /// <summary>Points to the right.</summary>
    public static Texture Triangle { get; } =
        Draw(painter => painter.Polygon([16f, 10f, 90f, 50f, 16f, 90f], Color.White, round: 5f));

    /// <summary>Bright in the middle and clear at the rim.</summary>
    public static Texture Glow { get; } = Radial(reach => MathF.Pow(Calc.Clamp01(1f - reach), 2f));

    /// <summary>Clear in the middle and solid in the corners.</summary>
    public static Texture Vignette { get; } = Radial(reach => MathF.Pow(Calc.Clamp01((reach - 0.4f) / 0.9f), 2f));

    /// <summary>One light and one clear line; repeat it with a picture's <c>Uv</c>.</summary>
    public static Texture Scanlines { get; } = new(1, 2, [255, 255, 255, 255, 255, 255, 255, 0]);

    /// <summary>An icon of 100 units square.</summary>
    public static Texture Draw(Action<Painter> paint) => Painter.Texture(128, 128, unitsWide: 100f, paint);

    private static Texture Radial(Func<float, float> alphaAt) =>
        Draw(painter =>
            painter.Shade(point => new Color(1f, 1f, 1f, alphaAt(Vector2.Distance(point, new(50f)) / 50f)))
        );
}
