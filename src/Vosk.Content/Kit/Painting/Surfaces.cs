/*
 * Paints general-purpose repeating surfaces such as wood, stone, brushed metal, fur and cloth from
 * noise, with hardly any drawn shapes. Each field gives Bitmap a size and a function of (u, v);
 * layers of noise are multiplied or added, and their seeds keep the layers from lining up.
 * Marbling is a method of its own because the chequered floor uses it too.
 */
using static Vosk.Content.Grit;

namespace Vosk.Content;

/// <summary>The repeating textures behind the stock finishes. Most are light grey, so that any tint suits them.</summary>
public static partial class Surfaces
{
    public static readonly Texture Grain = Bitmap.GreyTile(128, (u, v) => Grit.Grain(u, v) * Grime(u, v, 0.16f));

    public static readonly Texture Glaze = Bitmap.GreyTile(64, (u, v) => Grime(u, v, 0.1f, 3));

    public static readonly Texture Mottled = Bitmap.GreyTile(64, (u, v) => 0.72f + 0.28f * Clouds(u, v, 4, 5));

    public static readonly Texture Pitted = Bitmap.GreyTile(128, (u, v) =>
        (0.66f + 0.4f * Clouds(u, v, 6, 8))
        * (1 - 0.22f * Step(0.75f, 0.95f, Streaks(u, v, 56, 56, 9)))
        * Grime(u, v, 0.14f, 2)
    );

    /// <summary>
    /// Few streaks across and many upwards stretch each one sideways into a brushed line; Fur swaps
    /// the proportions to get upright hairs.
    /// </summary>
    public static readonly Texture Brushed = Bitmap.GreyTile(128, (u, v) =>
        (0.88f + 0.12f * Streaks(u, v, 3, 90, 4)) * Grime(u, v, 0.26f, 11)
    );

    public static readonly Texture Marble = Bitmap.GreyTile(128, Marbling);

    public static readonly Texture Veined = Bitmap.Tile(128, (u, v) =>
        Calc.Lerp(
            Palette.Grey(0.8f + 0.22f * Clouds(u, v, 5, 2)),
            Color.Hex(0x8C6478),
            0.45f * Veins(u, v, 4, 0.02f, 6)
        )
    );

    public static readonly Texture Fur = Bitmap.GreyTile(128, (u, v) =>
        0.5f + 0.36f * Streaks(u + 0.04f * Clouds(u, v, 4), v, 56, 7) + 0.2f * Clouds(u, v, 4, 3)
    );

    public static readonly Texture Weave = Bitmap.GreyTile(32, (u, v) =>
    {
        var cell = Blocks(u, v, 4, 4);
        // Adding the row number alternates the strands in both directions: cell 0 is shaded along
        // U, and cells 1 and 4 along V.
        var isWarp = (cell.Index + cell.Index / 4) % 2 == 0;
        return 0.62f + 0.32f * MathF.Sin((isWarp ? cell.U : cell.V) * MathF.PI) + 0.08f * cell.Chance();
    });

    public static readonly Texture Twine = Bitmap.GreyTile(32, (u, v) => 0.6f + 0.4f * MathF.Sqrt(Wave(2 * u + v)));

    public static readonly Texture Ripples = Bitmap.GreyTile(128, (u, v) =>
        0.65f + 0.15f * Clouds(u, v, 3, 1) + 0.25f * Veins(u, v, 4, 0.05f, 4)
    );

    private static float Marbling(float u, float v) =>
        (0.86f + 0.16f * Clouds(u, v, 3, 20))
        * (1 - 0.24f * Veins(u + v, v, 2, 0.022f, 21))
        * (1 - 0.1f * Veins(u, v, 4, 0.03f, 22));
}
