/*
 * Paints the game's logo into a texture, which SplashScene shows through Picture. Paint works from
 * back to front: a blurred glow, three copies of the letters, the pupil, the scratches and then
 * the beam. The steps share one painter, whose blur, placing and erasing carry over to the next
 * step, so each puts back what it changes.
 */
namespace Vosk.Content;

/// <summary>The game's name. Its O hangs crooked in an orange beam, and looks back.</summary>
public static class Logo
{
    /// <summary>Its width over its height.</summary>
    public const float Aspect = 2.5f;

    private const float Width = 400f;
    private const float Stroke = 21f;
    /// <summary>
    /// Static fields are set in the order they are written, so Eye and Night must stay above
    /// Picture, whose painting uses them.
    /// </summary>
    private static readonly Vector2 Eye = new(154f, 92f);
    private static readonly Color Night = Color.Hex(0x0B0A10);

    /// <summary>
    /// The pixel size must keep to Aspect, 1000 / 400 = 2.5, from which SplashScene works out the
    /// height. The drawing is 400 units wide, so a unit is 2.5 pixels and the picture is 160 units
    /// high.
    /// </summary>
    public static Texture Picture { get; } = Painter.Texture(1000, 400, Width, Paint);

    private static void Paint(Painter painter)
    {
        painter.Blur = 16f;
        Letters(painter, Palette.Beam.WithAlpha(0.16f));
        painter.Blur = 0f;

        // The colours of a worn tape slip apart.
        Shifted(painter, new(-2.5f, 0f), Palette.Turquoise.WithAlpha(0.6f));
        Shifted(painter, new(2.5f, -1f), Palette.Ruby.WithAlpha(0.8f));
        // The pale copy comes last and unshifted. It covers the middle of the other two, leaving
        // turquoise at the left edges and ruby at the right, and it lines up with the pupil.
        Shifted(painter, Vector2.Zero, Palette.Bone);
        Pupil(painter);
        Wear(painter);
        Beam(painter);
    }

    private static void Shifted(Painter painter, Vector2 offset, Color color)
    {
        // Moves the whole drawing instead of its points. Without the return to identity, the
        // pupil, wear and beam would be shifted as well.
        painter.Placing = Matrix3x2.CreateTranslation(offset);
        Letters(painter, color);
        painter.Placing = Matrix3x2.Identity;
    }

    private static void Letters(Painter painter, Color color)
    {
        // Points are x, y pairs with y growing upwards: the V has its tip at 32 and its arms end
        // at 116.
        painter.Polygon([24, 116, 46, 116, 66, 58, 86, 116, 108, 116, 77, 32, 55, 32], color, round: 1.5f);
        painter.Arc(Eye.X, Eye.Y, 32f, Stroke + 1f, color);
        painter.Polygon(
            [
                224,
                116,
                276,
                116,
                276,
                97,
                231,
                97,
                231,
                84,
                266,
                84,
                280,
                70,
                280,
                46,
                266,
                32,
                212,
                32,
                212,
                51,
                259,
                51,
                259,
                65,
                224,
                65,
                210,
                79,
                210,
                102,
            ],
            color,
            round: 1.5f
        );
        painter.Polygon(
            [296, 116, 317, 116, 317, 85, 345, 116, 372, 116, 335, 76, 376, 32, 348, 32, 317, 66, 317, 32, 296, 32],
            color,
            round: 1.5f
        );
    }

    private static void Pupil(Painter painter)
    {
        // The ring's hole has a radius of 32 - 22 / 2 = 21, so 21.5 tucks the dark disc under no
        // gap at the rim.
        painter.Circle(Eye.X, Eye.Y, 21.5f, Night);
        painter.Blur = 6f;
        painter.Circle(Eye.X + 4f, Eye.Y - 3f, 13f, Palette.Flame.WithAlpha(0.8f));
        painter.Blur = 0f;
        painter.Circle(Eye.X + 4f, Eye.Y - 3f, 10f, Palette.Candle);
        painter.Circle(Eye.X + 5f, Eye.Y - 3.5f, 4.5f, Night);
        painter.Circle(Eye.X + 0.5f, Eye.Y + 1.5f, 2.2f, Color.White);
    }

    private static void Wear(Painter painter)
    {
        // While this is on, shapes cut paint away, so their white is not seen. The cuts come after
        // the letters and pupil to go through both, and before the beam to leave it whole.
        painter.Erasing = true;
        painter.Line([172, 133, 168, 122, 173, 117, 166, 109], 1.8f, Color.White);
        painter.Line([168, 122, 161, 120], 1f, Color.White);
        painter.Polygon([168, 137, 171, 126, 183, 128], Color.White);
        painter.Box(Width / 2f, 43f, Width, 1.2f, Color.White);
        painter.Box(300f, 106f, 190f, 0.8f, Color.White);
        painter.Erasing = false;
        // Erasing is off again, so these two are painted: splinters lying just outside the chip
        // cut from the ring.
        painter.Polygon([186, 140, 184, 133, 193, 135], Palette.Bone);
        painter.Polygon([196, 131, 194, 127, 199, 127], Palette.Bone);
    }

    private static void Beam(Painter painter)
    {
        foreach (
            var (blur, thickness, color) in new[]
            {
                (5f, 8f, Palette.Flame.WithAlpha(0.6f)),
                (0f, 2.6f, Palette.Candle),
            }
        )
        {
            painter.Blur = blur;
            painter.Bow(72f, 13f, 146f, 52f, -15f, thickness, color);
            // The dot grows with the line: a radius of 10.5 for the soft glow, then 5.1 for the
            // sharp core. The core comes second to lie on top, and leaves the blur at zero.
            painter.Circle(146f, 52f, 2.5f + thickness, color);
        }
    }
}
