/*
 * Paints single pictures by formula: each texture gives Bitmap.Picture a size and a function that
 * turns a point (u, v), with v growing upwards, into a colour. Round subjects pass through Polar
 * first, and Near turns distances into soft-edged lines whose sums serve as amounts of ink.
 * Printed lays that ink on paper and dirties it, while the star chart, the night sky, the palm
 * leaf and the rugs mix their own colours.
 */
using static Vosk.Content.Grit;

namespace Vosk.Content;

/// <summary>Textures that are shown once: dials, charts, notices, rugs and paintings.</summary>
public static partial class Pictures
{
    /// <summary>
    /// Static fields are set in the order they stand, so these colours must stay above the textures
    /// whose functions read them.
    /// </summary>
    private static readonly Color Ink = Color.Hex(0x2A211C);
    private static readonly Color Gilt = Color.Hex(0xC9A55A);

    /// <summary>Twelve marks, without hands.</summary>
    public static readonly Texture ClockFace = Bitmap.Picture(128, 128, (u, v) =>
    {
        var (radius, turn) = Polar(u, v);
        // Adding 0.5 puts each mark in the middle of a wrapped span, away from the jump between 1
        // and 0. At three o'clock turn is 0.25, and 0.25 * 12 + 0.5 = 3.5 wraps to 0.5, the centre
        // of a mark.
        var hours = Near(Wrap(turn * 12 + 0.5f), 0.5f, 0.13f) * Near(radius, 0.72f, 0.14f);
        var minutes = Near(Wrap(turn * 60 + 0.5f), 0.5f, 0.2f) * Near(radius, 0.92f, 0.04f);
        return Printed(Palette.Bone, hours + minutes + Near(radius, 0.52f, 0.02f), u, v);
    });

    /// <summary>A scale that ends in red, without a needle.</summary>
    public static readonly Texture Gauge = Bitmap.Picture(64, 64, (u, v) =>
    {
        var (radius, turn) = Polar(u, v);
        var scale = Near(radius, 0.76f, 0.14f) * Near(turn, 0, 0.38f);
        return Printed(
            Calc.Lerp(Palette.Bone, Palette.Danger, turn > 0.22f ? scale : 0),
            scale * Near(Wrap(turn * 16 + 0.5f), 0.5f, 0.2f),
            u,
            v
        );
    });

    /// <summary>A heading over lines of small print.</summary>
    public static readonly Texture Notice = Bitmap.Picture(64, 96, (u, v) =>
    {
        var row = (int)(v * 16);
        var words = Hash((int)(u * 24), row) > 0.2f && u > 0.13f && u < 0.87f - 0.25f * Hash(row) ? 0.7f : 0;
        var print = row is > 1 and < 12 ? words * Near(Wrap(v * 16), 0.5f, 0.28f) : 0;
        return Printed(
            Palette.Cream,
            print + Near(v, 0.86f, 0.045f) * Near(u, 0.5f, 0.3f) * Step(0.1f, 0.3f, Wave(u * 10)),
            u,
            v
        );
    });

    public static readonly Texture StarChart = Bitmap.Picture(192, 192, (u, v) =>
    {
        var (radius, turn) = Polar(u, v);
        var rings = radius < 0.95f ? Near(Wrap(radius * 3.3f + 0.5f), 0.5f, 0.04f) : 0;
        // Dividing by the radius narrows the angle further out, so a spoke keeps one width along
        // its length.
        var spokes = Near(Wrap(turn * 12), 0.5f, 0.02f / radius) * Near(radius, 0.6f, 0.3f);
        var lined = Calc.Lerp(Color.Hex(0x242A52), Gilt, (rings + spokes * 0.5f + Near(radius, 0.96f, 0.015f)) * 0.8f);
        return Calc.Lerp(lined, Palette.Ivory, Stars(u, v, 14) * Step(0.9f, 0.85f, radius)).Shaded(Grime(u, v, 0.25f));
    });

    /// <summary>Moonlit clouds over bare trees, for the panes of a window.</summary>
    public static readonly Texture Night = Bitmap.Picture(96, 160, (u, v) =>
    {
        var sky = Calc.Lerp(
            Color.Hex(0x5274A8),
            Color.Hex(0x14203E),
            v * 0.9f + (Clouds(u * 0.4f, v, 4, 3) - 0.5f) * 1.2f
        );
        // The factor 1.6 follows the 96 by 160 shape and keeps the star cells nearly square.
        var starry = Calc.Lerp(sky, Palette.Frost, Stars(u, v * 1.6f, 12) * Step(0.45f, 0.9f, v) * 0.7f);
        return Calc.Lerp(
            starry,
            Color.Hex(0x0A101E),
            Step(0.02f, -0.02f, v - 0.02f - 0.36f * Clouds(u, v * 0.5f, 4, 8))
        );
    });

    /// <summary>A grey palm leaf, clear between its leaflets.</summary>
    public static readonly Texture Frond = Bitmap.Picture(64, 128, (u, v) =>
    {
        var across = MathF.Abs(u - 0.5f) * 2;
        var root = v - across * 0.16f;
        var reach = root < 0.25f ? 0 : MathF.Min(1, (1 - root) * 2.4f);
        // Where reach is 0 the float division gives infinity, the comparison fails and just the
        // midrib is left. With reach at 1, a leaflet halfway out fills 0.85 * 0.75 = 0.64 of its
        // span.
        var isLeaf = across < 0.05f || Wrap(root * 15) < 0.85f * (1 - across * across / (reach * reach));
        return Palette.Grey(0.7f + 0.3f * Wrap(root * 15)).WithAlpha(isLeaf ? 1 : 0);
    });

    public static readonly IReadOnlyList<Texture> Rugs =
    [
        Rug(Color.Hex(0x662E2A), Color.Hex(0x262B3A)),
        Rug(Color.Hex(0x2C4836), Color.Hex(0x5E2A22)),
        Rug(Color.Hex(0x3E2E62), Color.Hex(0x1E2038)),
    ];

    private static Texture Rug(Color field, Color border) => Bitmap.Picture(256, 192, (u, v) =>
        {
            // Folding about the centre makes the four quarters mirror each other. The factors 4
            // and 3 match the 256 by 192 shape, so a unit is equally long both ways.
            var (x, y) = (MathF.Abs(u - 0.5f) * 4, MathF.Abs(v - 0.5f) * 3);
            var inset = MathF.Min(2 - x, 1.5f - y);
            var knot = MathF.Abs(Wrap(x * 4) - 0.5f) + MathF.Abs(Wrap(y * 4) - 0.5f);
            var lozenge = x / 1.25f + y / 0.85f + 0.05f * MathF.Sin(MathF.Atan2(y, x) * 20);
            var isDark = inset < 0.44f || lozenge is < 0.85f and > 0.3f || lozenge > 2.05f;
            var lines = Near(inset, 0.1f, 0.025f) + Near(inset, 0.44f, 0.02f) + Near(inset, 0.52f, 0.012f);
            var medallion =
                inset > 0.52f
                    ? Near(lozenge, 0.88f, 0.04f) + Near(lozenge, 0.3f, 0.04f) + Near(lozenge, 2.05f, 0.03f)
                    : 0;
            var flowers = (Near(knot, 0.32f, 0.07f) + Step(0.12f, 0.06f, knot)) * (isDark ? 0.6f : 0.22f);
            return Calc.Lerp(isDark ? border : field, Color.Hex(0x9A8458), lines + medallion + flowers)
                .Shaded(Grime(u, v, 0.28f, 4));
        });

    private static Color Printed(Color paper, float ink, float u, float v) =>
        Calc.Lerp(paper, Ink, ink).Shaded(Grime(u, v, 0.18f));

    private static float Stars(float u, float v, int cells)
    {
        var cell = Blocks(u, v, cells, cells);
        // Each cell is painted without looking at its neighbours, so a star must not cross its
        // border. With chances from 0 to 1, the centre stays 0.2 inside the cell and the radius is
        // at most 0.08 + 0.12 = 0.2.
        var away = float.Hypot(cell.U - 0.2f - 0.6f * cell.Chance(1), cell.V - 0.2f - 0.6f * cell.Chance(2));
        return cell.Chance(3) > 0.5f ? Step(0.08f + 0.12f * cell.Chance(4), 0.03f, away) : 0;
    }

    // The radius is 1 at the edge, and the turn runs clockwise from -0.5 to 0.5 with 0 at the top.
    private static (float Radius, float Turn) Polar(float u, float v) =>
        (2 * float.Hypot(u - 0.5f, v - 0.5f), MathF.Atan2(u - 0.5f, v - 0.5f) / MathF.Tau);

    /// <summary>
    /// The edges are given in falling order, so the result is full near the middle and fades
    /// outwards. A reach of 0.1 is full to 0.07 and gone by 0.115.
    /// </summary>
    private static float Near(float value, float middle, float reach) =>
        Step(reach * 1.15f, reach * 0.7f, MathF.Abs(value - middle));
}
