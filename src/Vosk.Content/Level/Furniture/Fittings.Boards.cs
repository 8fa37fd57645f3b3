using static Vosk.Content.Joinery;

namespace Vosk.Content;

public static partial class Fittings
{
    /// <summary>A board with one line of painted capitals.</summary>
    public static Furnishing Sign(string text, float width = 1.6f, Color? ink = null, Color? board = null)
    {
        var letters = text.Length * 0.72f + 0.8f;
        var picture = Painter.Texture((int)(letters * 32), 48, letters, painter =>
        {
            painter.Clear(board ?? Palette.BottleGreen.Shaded(0.7f));
            painter.Text(text, letters / 2, 0.75f, 1, ink ?? Palette.Cream);
        });
        return Framed(picture, width, width * 1.5f / letters + 0.15f) with { Name = nameof(Sign) };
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
