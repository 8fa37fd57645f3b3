namespace Vosk.Content;

/// <summary>The colours, measures and textures that all pages share.</summary>
internal static class MenuLook
{
    /// <summary>From the canvas's left edge to titles and buttons.</summary>
    public const float Margin = 48f;

    /// <summary>The middle of the row of buttons at a page's foot, clear of the tape's clock.</summary>
    public const float Foot = 42f;

    public static readonly Color Night = Color.Hex(0x06070B);
    public static readonly Color Card = Color.Hex(0x0E1016, 0.92f);
    public static readonly Color Well = Color.Hex(0x232733);
    public static readonly Color Rule = Color.Hex(0x3A3F4E);
    public static readonly Color Fill = Color.Hex(0xB8560F);
    public static readonly Color Accent = Palette.Beam;
    public static readonly Color Text = Color.Hex(0xE4DFD2);
    public static readonly Color Muted = Color.Hex(0x9A9BA3);

    /// <summary>Dark behind the buttons on the left, and thin over the scene on the right.</summary>
    public static Texture Shade { get; } =
        Icons.Draw(painter =>
            painter.Shade(point => Color.White.WithAlpha(Calc.Lerp(0.88f, 0.15f, Calc.InverseLerp(15f, 62f, point.X))))
        );

    /// <summary>All but clear, since it lies over the hovered text, and without an edge, since it outlasts its page.</summary>
    public static Texture Sheen { get; } =
        Icons.Draw(painter =>
            painter.Shade(point =>
                Color.White.WithAlpha(0.14f * Curve.Bump.Evaluate(point.X / 100f) * Curve.Bump.Evaluate(point.Y / 100f))
            )
        );
}
