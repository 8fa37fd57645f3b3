using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Fittings
{
    // The least height of a sign's letters, in metres to the em, that still reads across a dark room.
    private const float SignEm = 0.28f;

    /// <summary>A board with one line of painted capitals, widened if need be so that they read from afar.</summary>
    public static Furnishing Sign(string text, float width = 1.6f, Color? ink = null, Color? board = null)
    {
        const float tall = 1.3f;
        const int pixels = 40;
        var letters = text.Length * 0.72f + 0.5f;
        width = MathF.Max(width, letters * SignEm);
        var picture = Painter.Texture((int)(letters * pixels), (int)(tall * pixels), letters, painter =>
        {
            painter.Clear(board ?? Palette.BottleGreen.Shaded(0.7f));
            painter.Text(text, letters / 2, tall / 2, 1, ink ?? Palette.Cream);
        });
        return Framed(picture, width, width * tall / letters + 0.15f) with { Name = nameof(Sign) };
    }

    /// <summary>An empty shelf on brackets, for valuables.</summary>
    public static Furnishing Shelf(float width = 1.4f, Finish? finish = null)
    {
        const float depth = 0.5f;
        var bracket = Shape.Wedge(0.05f, 0.3f, 0.36f).Turned(x: 180).At(width / 2 - 0.15f, -0.15f, 0.18f);
        var parts = new Parts
        {
            { Slab(width, 0.05f, depth, z: depth / 2) + bracket.MirroredX(), finish ?? Finish.DarkWood },
        };
        return new(nameof(Shelf), Mount.Wall, parts)
        {
            Solids = [Solid(width, 0.05f, depth, z: depth / 2)],
            Top = 0.05f,
        };
    }
}
