/*
 * Paints the mark into one texture and builds the element that shows it over a glow, with the
 * motto on its lower edge. Paint lays three shifted copies of the letters, cuts two thin lines
 * through them and adds the vase last, so that the lines don't cross it. Placing and Erasing carry
 * over from one call to the next, so the order of these steps matters.
 */
namespace Vosk.Content;

/// <summary>The game's name as a mark: stencilled capitals, whose O is a cracked vase that glows in the beam.</summary>
public static class Logos
{
    private const float Width = 216f;
    private const float Height = 90f;

    private static readonly float[] V = [6, 62, 20, 62, 29, 29, 38, 62, 52, 62, 36, 12, 22, 12];
    private static readonly float[] S = [113, 62, 144, 62, 144, 51, 119, 51, 119, 42.5f, 137, 42.5f, 144, 36, 144, 19, 137, 12, 106, 12, 106, 23, 131, 23, 131, 31.5f, 113, 31.5f, 106, 38, 106, 55];
    private static readonly float[] K = [151, 62, 164, 62, 164, 44, 178, 62, 194, 62, 175, 38, 195, 12, 179, 12, 164, 32, 164, 12, 151, 12];

    /// <summary>
    /// 864 pixels for 216 units make 4 pixels a unit, and 360 / 4 gives the 90 units of Height;
    /// change these numbers together.
    /// </summary>
    public static Texture Mark { get; } = Painter.Texture(864, 360, Width, Paint);

    /// <summary>The mark with its motto, centred until placed.</summary>
    public static CanvasRect Logo(this Node parent, float width)
    {
        var logo = parent.Area("Logo").Sized(width, width * Height / Width);
        // Centres the glow on the vase, which is painted at (84, 42): 24 units left of the middle
        // is 24 / 216 = 0.11 of the width, and 3 units below it is about 0.01.
        logo.Node.Picture(Icons.Glow, Palette.Beam.WithAlpha(0.4f))
            .At(Anchor.Center, -0.11f * width, -0.01f * width)
            .Sized(0.55f * width, 0.55f * width);
        logo.Node.Picture(Mark);
        // The central pivot makes the motto straddle the bottom edge instead of standing on it.
        var motto = logo.Node.Heading("Handle with care", width * 0.042f, Palette.Amber).At(Anchor.Bottom, pivot: Anchor.Center);
        motto.LetterSpacing = 0.68f;
        return logo;
    }

    private static void Paint(Painter painter)
    {
        // The colours of a worn tape run apart at the edges.
        Letters(painter, -1.1f, new Color(0.1f, 0.6f, 0.8f, 0.55f));
        Letters(painter, 1.1f, new Color(0.9f, 0.15f, 0.1f, 0.6f));
        Letters(painter, 0f, Palette.Ivory);
        // The cuts still use the Placing of the last letters, which moves their centre from 100 to
        // 108, the middle of the mark.
        painter.Erasing = true;
        painter.Box(100f, 19f, 200f, 0.7f, Color.White);
        painter.Box(100f, 22.5f, 200f, 0.4f, Color.White);
        painter.Erasing = false;
        Vase(painter);
    }

    private static void Letters(Painter painter, float shift, Color color)
    {
        painter.Placing = Matrix3x2.CreateTranslation(8f + shift, 4f);
        painter.Polygon(V, color, round: 0.8f);
        painter.Polygon(S, color, round: 0.8f);
        painter.Polygon(K, color, round: 0.8f);
    }

    private static void Vase(Painter painter)
    {
        // Turns the vase about its own centre first and moves it afterwards; the other order would
        // swing it round the mark's corner.
        painter.Placing = Matrix3x2.CreateRotation(-0.14f) * Matrix3x2.CreateTranslation(84f, 42f);
        painter.Circle(0f, 0f, 25f, Palette.Beam);
        painter.Polygon([-11, 20, 11, 20, 7, 27, 9, 33, -9, 33, -7, 27], Palette.Beam);
        painter.Box(0f, 34f, 26f, 4.5f, Palette.Beam, round: 2f);
        painter.Box(0f, -25f, 24f, 5f, Palette.Beam, round: 1.5f);
        painter.Arc(0f, 0f, 19.5f, 2.4f, Palette.Bulb, from: 115f, to: 170f);
        painter.Erasing = true;
        painter.Circle(0f, 0f, 12f, Color.White);
        // The crack starts 11.3 units from the centre, inside the hole of 12, and ends at 27,
        // beyond the body's 25, so it opens the wall right through.
        painter.Line([8, 8, 14, 9, 15, 15, 21, 17], 1.6f, Color.White);
        painter.Line([14, 9, 19, 4], 0.9f, Color.White);
        painter.Line([-7, -9, -9, -15, -14, -16], 1f, Color.White);
        painter.Erasing = false;
    }
}
