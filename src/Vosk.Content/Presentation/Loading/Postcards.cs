/*
 * Paints the pictures for a loading screen and hands them to a level. All the textures are painted
 * once, when an instance is constructed: each gets the shared backdrop, then one subject drawn
 * over it. On merely assigns the finished textures, so one instance can serve several levels. The
 * private helpers draw props in the same units, with y growing upward.
 */
namespace Vosk.Content;

/// <summary>The three pictures by which the loading screen announces a level: one thing each, under a lamp.</summary>
public sealed partial class Postcards(Color wall, Color light, params Action<Painter>[] subjects)
{
    private const float Floor = 24f;

    private static readonly Color Dark = Color.Hex(0x141014);
    private static readonly Color Brass = Color.Hex(0xD2A040);
    private static readonly Color Steel = Color.Hex(0x8C9AA0);

    // Each is painted on 160 by 120 units.
    private readonly Texture[] pictures =
    [
        .. subjects.Select(subject => Painter.Texture(320, 240, unitsWide: 160f, painter =>
            {
                // The backdrop shades the whole picture, so it must come before the subject or it
                // would cover it.
                Backdrop(painter, wall, light);
                (painter.Ink, painter.InkWidth) = (Dark, 1.3f);
                subject(painter);
            })),
    ];

    /// <summary>
    /// Needs at least three subjects: with fewer, the indexing throws before any graphic of the
    /// level is assigned.
    /// </summary>
    public Level On(Level level)
    {
        (level.LoadingGraphic01, level.LoadingGraphic02, level.LoadingGraphic03) = (
            pictures[0],
            pictures[1],
            pictures[2]
        );
        return level;
    }

    private static void Backdrop(Painter painter, Color wall, Color light)
    {
        painter.Shade(point =>
        {
            var pool = Grit.Step(105f, 10f, Vector2.Distance(point, new Vector2(80f, 66f)));
            // Joints one unit wide darken the wall at x = 0, 20, 40 and so on; the floor has none.
            var joint = point.Y > Floor && point.X % 20f < 1f ? 0.75f : 1f;
            var surface = point.Y > Floor ? wall : Calc.Lerp(wall, Dark, 0.55f);
            var grain = 0.92f + 0.16f * Grit.Speckle(point.X / 160f, point.Y / 120f);
            // Squaring the pool gathers the tint near the middle while brightness spreads wider:
            // at pool 0.5 the tint is 0.075 of a possible 0.3, and the brightness 0.675 of a
            // possible 1.1.
            return Calc.Lerp(surface, light, 0.3f * pool * pool).Shaded((0.25f + 0.85f * pool) * joint * grain);
        });
        painter.Blur = 7f;
        painter.Ellipse(80, 15, 46, 5, Color.Black.WithAlpha(0.6f));
        painter.Blur = 0f;
    }

    private static void Plinth(Painter painter, float top, Color color)
    {
        // The shaft runs from y = 14 to top, so top must be above 14; the upper slab is centred on
        // top, so an object stands at top + 3.
        painter.Box(80, (top + 14f) / 2f, 34, top - 14f, color.Shaded(0.8f));
        painter.Box(80, 16, 44, 6, color, round: 1f);
        painter.Box(80, top, 44, 6, color, round: 1f);
    }

    /// <summary>A doorway, and something that looks out of it.</summary>
    private static void Watcher(Painter painter, Color frame, Color eyes)
    {
        painter.Box(80, 62, 58, 78, frame, round: 2f);
        painter.Box(80, 59, 46, 71, Color.Black);
        // The leaf hangs on the opening's left edge, x = 57, and is taller at its free edge, which
        // makes it seem to swing toward the viewer.
        painter.Polygon([57, 24, 57, 94, 72, 99, 72, 15], frame.Shaded(0.7f));
        painter.Circle(69, 54, 1.6f, Brass);
        Eyes(painter, 88, 74, eyes);
    }

    /// <summary>
    /// Leaves InkWidth at 0, so shapes painted afterwards have no outline until it is set again.
    /// </summary>
    private static void Eyes(Painter painter, float x, float y, Color color)
    {
        (painter.InkWidth, painter.Blur) = (0f, 8f);
        painter.Ellipse(x, y, 11, 4, color.WithAlpha(0.3f));
        painter.Blur = 0f;
        painter.Ellipse(x - 5f, y, 2.6f, 1.7f, color);
        painter.Ellipse(x + 5f, y + 0.6f, 2.6f, 1.7f, color);
    }

    private static void Dial(Painter painter, float x, float y, float radius)
    {
        painter.Circle(x, y, radius, Brass);
        painter.Circle(x, y, radius * 0.8f, Palette.Ivory);
        // One line bent at the centre makes both hands; the shorter points a little past ten.
        painter.Line([x - radius * 0.35f, y + radius * 0.25f, x, y, x + radius * 0.2f, y + radius * 0.55f], 0.3f, Dark);
    }
}
