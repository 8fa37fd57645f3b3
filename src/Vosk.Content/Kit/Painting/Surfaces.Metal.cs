/*
 * Paints repeating metal surfaces: rusted, painted, riveted, corrugated, treaded and open grating.
 * The painted ones work out a brightness from their shape and hand it to Corroded, which adds
 * stains and bare rust and applies the brightness last, so relief also shades the rust.
 */
using static Vosk.Content.Grit;

namespace Vosk.Content;

public static partial class Surfaces
{
    public static readonly Texture Rust = Bitmap.Tile(128, (u, v) =>
        Calc.Lerp(Color.Hex(0x4A3830), Color.Hex(0xA0572C), Step(0.3f, 0.7f, Clouds(u, v, 5, 40)))
        * Palette.Grey(0.8f + 0.25f * Speckle(u, v))
    );

    public static readonly Texture ChippedPaint = Bitmap.Tile(128, (u, v) => Corroded(u, v, Grime(u, v, 0.18f, 14), 0));

    public static readonly Texture Riveted = Bitmap.Tile(256, (u, v) =>
    {
        var plate = Blocks(u, v, 1, 2, 0.5f);
        var cell = Blocks(u, v, 16, 16);
        var rivet = plate.Edge < 1 / 16f ? Step(0.22f, 0.14f, float.Hypot(cell.U - 0.5f, cell.V - 0.5f)) : 0;
        // Light falls from above: a rivet at V = 0.62 is brightened by 1.3, and at 0.42 darkened
        // to 0.7.
        var brightness =
            (0.82f + 0.1f * plate.Chance()) * plate.Relief(0.005f, 0.6f) * (1 + rivet * (cell.V - 0.52f) * 3);
        return Corroded(u, v, brightness * Grime(u, v, 0.22f, 15), Step(0.05f, 0, plate.Edge) * 0.1f);
    });

    public static readonly Texture Corrugated = Bitmap.Tile(128, (u, v) =>
        Corroded(u, v, (0.62f + 0.38f * Wave(u * 12)) * Grime(u, v, 0.2f, 16), 0.02f)
    );

    public static readonly Texture TreadPlate = Bitmap.GreyTile(128, (u, v) =>
    {
        var cell = Blocks(u, v, 8, 8);
        // The factor is -1 or 1 in a chequered order, so neighbouring lugs lean opposite ways.
        var (x, y) = ((cell.U - 0.5f) * ((cell.Index + cell.Index / 8) % 2 * 2 - 1), cell.V - 0.5f);
        // A lift moves the lug down by that much; the copy at 0.14 serves as a shadow wherever the
        // raised lug does not cover it.
        float Lug(float lift) => Step(1.2f, 0.7f, float.Hypot((x + y + lift) / 0.72f, (x - y - lift) / 0.19f));
        return (0.76f + 0.3f * Lug(0) - 0.2f * Lug(0.14f) * (1 - Lug(0))) * Grime(u, v, 0.3f, 17);
    });

    public static readonly Texture Grating = Bitmap.Tile(64, (u, v) =>
        Palette.Grey(Grime(u, v, 0.35f, 18)) with
        {
            A = Blocks(u, v, 4, 8).Edge < 0.03f ? 1 : 0,
        }
    );

    public static readonly Texture Hazard = Bitmap.Tile(64, (u, v) =>
        Calc.Lerp(Palette.Soot, Color.Hex(0xD2A522), Step(0.4f, 0.6f, Wave(2 * (u + v))))
        * Palette.Grey(Grime(u, v, 0.4f, 19))
    );

    // Rust eats through in patches, more with wear, and bleeds down in streaks.
    private static Color Corroded(float u, float v, float brightness, float wear)
    {
        // Wear lowers the noise needed for rust. Noise of 0.6 merely stains, but with the 0.1 that
        // Riveted adds at a seam it reaches 0.7 and rust starts to show.
        var patches = Clouds(u, v, 7, 41) + wear;
        var bleeding = Step(0.55f, 0.95f, Streaks(u, v, 36, 2, 42)) * Step(0.35f, 0.7f, Clouds(u, v, 2, 43));
        var stained = Calc.Lerp(Color.White, Color.Hex(0xD2966E), bleeding * 0.6f + Step(0.56f, 0.72f, patches) * 0.5f);
        return Calc.Lerp(stained, Color.Hex(0xA85A38), Step(0.69f, 0.72f, patches)) * Palette.Grey(brightness);
    }
}
