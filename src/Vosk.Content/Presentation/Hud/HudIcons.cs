/*
 * Draws each symbol with a callback on a painter whose units run from 0 to 100. Rimmed sets a dark
 * ink and then runs the callback, and Cut turns the painter into an eraser for holes. These
 * settings stay in force for the rest of a callback, so solid shapes come first and holes after.
 * Slot and Arc are drawn without a rim.
 */
namespace Vosk.Content;

/// <summary>The HUD's symbols: white with a dark rim, for pictures to tint.</summary>
public static class HudIcons
{
    /// <summary>
    /// Stays above the textures: static members are set from top to bottom, and a callback that
    /// runs meanwhile would read an unset colour.
    /// </summary>
    private static readonly Color White = Color.White;

    public static Texture Nut { get; } =
        Rimmed(painter =>
        {
            painter.Polygon([50, 90, 85, 70, 85, 30, 50, 10, 15, 30, 15, 70], White, round: 3f);
            // From here on shapes are erased, so the two crossing bars leave a plus-shaped hole.
            Cut(painter);
            painter.Box(50, 50, 46, 15, White, round: 2f);
            painter.Box(50, 50, 15, 46, White, round: 2f);
        });

    public static Texture Bolt { get; } =
        Rimmed(painter => painter.Polygon([62, 92, 22, 44, 46, 44, 38, 8, 80, 58, 55, 58], White, round: 2f));

    public static Texture Crown { get; } =
        Rimmed(painter =>
        {
            painter.Polygon([18, 22, 82, 22, 92, 72, 68, 50, 50, 84, 32, 50, 8, 72], White, round: 3f);
            Cut(painter);
            painter.Box(50, 34, 52, 4, White);
        });

    /// <summary>Points to the right, as do the arrow and the arc.</summary>
    public static Texture Chevron { get; } = Rimmed(painter => painter.Line([34, 14, 68, 50, 34, 86], 17f, White));

    public static Texture Arrow { get; } =
        Rimmed(painter => painter.Polygon([8, 40, 54, 42, 50, 22, 93, 50, 50, 78, 54, 58, 8, 60], White, round: 2f));

    /// <summary>
    /// The circle's centre lies far off to the left, so only its right edge shows: it reaches x =
    /// -68 + 88 = 20 in a strip 25 units wide, and its ends lie near y = 5 and 95.
    /// </summary>
    public static Texture Arc { get; } =
        Painter.Texture(64, 256, 25f, painter => painter.Arc(-68, 50, 88, 2.6f, White, -31f, 31f));

    /// <summary>The upper left corner of a frame.</summary>
    public static Texture Corner { get; } = Rimmed(painter => painter.Line([16, 16, 16, 84, 84, 84], 17f, White));

    /// <summary>
    /// Erasing 89 out of 96 leaves a frame 3.5 thick. The last box then removes its sides between y
    /// = 30 and 70, so only an upper and a lower bracket remain.
    /// </summary>
    public static Texture Slot { get; } =
        Icons.Draw(painter =>
        {
            painter.Box(50, 50, 96, 96, White, round: 16f);
            painter.Erasing = true;
            painter.Box(50, 50, 89, 89, White, round: 13f);
            painter.Box(50, 50, 100, 40, White);
        });

    public static Texture Rimmed(Action<Painter> paint) =>
        Icons.Draw(painter =>
        {
            (painter.Ink, painter.InkWidth) = (Color.Black.WithAlpha(0.55f), 4f);
            paint(painter);
        });

    /// <summary>
    /// There is no way back within a callback, so anything solid has to be painted before this is
    /// called.
    /// </summary>
    private static void Cut(Painter painter) => (painter.InkWidth, painter.Erasing) = (0f, true);
}
