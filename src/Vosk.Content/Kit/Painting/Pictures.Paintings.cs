/*
 * Paints oil pictures from formulas: each painter returns the colour at one point (u, v), laying
 * nearer things over farther ones. Oil wraps every painter for Bitmap.Picture, so the static lists
 * hold textures whose pixels are computed only when read. It shifts the point by up to 0.006
 * before painting, which roughens outlines, then darkens the result with grime and towards the
 * corners. Fixed seeds make a picture come out the same each time.
 */
using static Vosk.Content.Grit;

namespace Vosk.Content;

public static partial class Pictures
{
    /// <summary>Upright oil paintings, three units wide and four high.</summary>
    public static readonly IReadOnlyList<Texture> Portraits =
    [
        Portrait(Color.Hex(0x4E5838), Color.Hex(0x7C2024), Color.Hex(0xB8B4AA), hat: false),
        Portrait(Color.Hex(0x70502E), Color.Hex(0x1E2844), Color.Hex(0x3A2416), hat: true),
        Portrait(Color.Hex(0x3A4C5C), Color.Hex(0x28503A), Color.Hex(0x8A4420), hat: false),
    ];

    /// <summary>Oil paintings, four units wide and three high.</summary>
    public static readonly IReadOnlyList<Texture> Landscapes =
    [
        Hills(Color.Hex(0xF2B868), Color.Hex(0x4A6070), Color.Hex(0x28301A), seed: 1),
        Oil(160, 120, ShipAtSea),
        Hills(Color.Hex(0xB4C4D0), Color.Hex(0x1E2448), Color.Hex(0x121824), seed: 6),
    ];

    private static Texture Portrait(Color backdrop, Color coat, Color hair, bool hat) => Oil(120, 160, (u, v) =>
        {
            var x = u - 0.5f;
            // Light falls from the left: 1.5 at x = -0.25, but only 0.4 at x = 0.25.
            var lit = 0.95f - x * 2.2f;
            var color = backdrop.Shaded(1.25f - 1.3f * float.Hypot(x + 0.15f, v - 0.65f));
            // Lays a soft-edged ellipse with the given half-width and half-height over the colour
            // so far: solid up to 0.92 of its radius, gone at 1.08. Each call covers the ones
            // before it, so their order is back to front.
            void Daub(Color paint, float across, float up, float width, float height) =>
                color = Calc.Lerp(color, paint, Step(1.08f, 0.92f, float.Hypot(across / width, (v - up) / height)));

            var skin = Color.Hex(0xD2AA86).Shaded(lit);
            Daub(hair.Shaded(lit * (0.6f + 0.5f * Streaks(u, v, 40, 8))), x, 0.66f, 0.185f, 0.165f);
            Daub(coat.Shaded((0.9f - x) * (0.6f + 0.6f * Streaks(u + v * x, v, 12, 3))), x, 0.04f, 0.43f, 0.39f);
            Daub(Palette.Bone.Shaded(lit * 0.8f), x, 0.33f, 0.06f, 0.16f);
            Daub(Palette.Bone.Shaded(lit * (0.7f + 0.2f * Wave(u * 22))), x, 0.44f, 0.17f, 0.05f);
            Daub(skin, x + 0.01f, 0.615f, 0.125f, 0.145f);
            // The absolute value mirrors the ellipse about x = -0.015, so one call paints a pair,
            // centred at x = -0.067 and 0.037.
            Daub(skin.Shaded(0.6f), MathF.Abs(x + 0.015f) - 0.052f, 0.645f, 0.038f, 0.026f);
            Daub(Ink, MathF.Abs(x + 0.015f) - 0.052f, 0.642f, 0.017f, 0.012f);
            Daub(skin.Shaded(0.7f), x - 0.002f, 0.595f, 0.014f, 0.036f);
            Daub(Palette.Oxblood, x + 0.015f, 0.532f, 0.04f, 0.008f);
            Daub(Gilt, x + 0.18f, 0.23f, 0.035f, 0.027f);
            if (hat)
            {
                Daub(Palette.Soot, x, 0.75f + x * 0.15f, 0.29f, 0.05f);
                Daub(Palette.Soot, x, 0.8f, 0.15f, 0.1f);
            }

            return color;
        });

    private static Texture Hills(Color horizon, Color zenith, Color land, int seed) => Oil(160, 120, (u, v) =>
        {
            var color = Sky(u, v, horizon, zenith, seed);
            for (var ridge = 0; ridge < 4; ridge++)
            {
                // Ridges run from far to near, their base sinking from 0.36 to -0.03, so each
                // later one hides the foot of the last. The noise takes a fixed v per ridge, which
                // makes the crest a function of u alone.
                var crest = 0.36f - ridge * 0.13f + 0.3f * Clouds(u, ridge * 0.23f, 2 + ridge, seed + ridge);
                var slope = Calc.Lerp(horizon.Shaded(0.75f), land, 0.35f + ridge * 0.22f)
                    .Shaded(0.8f + 0.4f * Clouds(u, v, 9, ridge));
                color = Calc.Lerp(color, slope, Step(0.008f, -0.008f, v - crest));
            }

            // The noise only adds to the distance, so it bites ragged gaps into the crown and
            // never widens it past 0.28.
            var crown = float.Hypot(u - 0.22f, (v - 0.6f) * 0.8f) + 0.25f * Clouds(u, v, 10, seed);
            var isTrunk = v < 0.6f && MathF.Abs(u - 0.22f - 0.015f * MathF.Sin(v * 12)) < 0.025f - v * 0.025f;
            return Calc.Lerp(color, land.Shaded(0.6f), isTrunk ? 1 : Step(0.28f, 0.25f, crown));
        });

    private static Color ShipAtSea(float u, float v)
    {
        var (x, y) = (u - 0.4f + (v - 0.3f) * 0.12f, v - 0.3f);
        var color = Sky(u, v, Color.Hex(0xD8C490), Color.Hex(0x2E4448), 3);
        if (v < 0.33f + 0.03f * Streaks(u, 0, 14, 1))
        {
            color = Calc.Lerp(
                Color.Hex(0x16343A),
                Color.Hex(0x8AA89C),
                Step(0.45f, 1, Streaks(u, v + 0.02f * Wave(u * 9), 12, 50))
            );
        }

        // Rounds to the nearest of the masts, which stand 0.11 apart. Only -1, 0 and 1 pass the
        // test below, reaching y = 0.4, 0.52 and 0.4.
        var mast = MathF.Round(x / 0.11f);
        var fromMast = MathF.Abs(x - mast * 0.11f);
        var isRigged = MathF.Abs(mast) < 2 && y > 0.05f && y < 0.52f - MathF.Abs(mast) * 0.12f;
        var isHull = y is > -0.03f and < 0.06f && MathF.Abs(x) < 0.17f + y * 0.8f;
        // Sails come first and hide the mast, which shows only below them and in the gaps between
        // their rows.
        return isRigged && y > 0.1f && Wrap(y * 8) < 0.85f && fromMast < 0.06f - y * 0.08f
                ? Palette.Cream.Shaded(0.7f + 0.3f * Wrap(y * 8))
            : isHull || (isRigged && fromMast < 0.004f) ? Ink
            : color;
    }

    private static Color Sky(float u, float v, Color horizon, Color zenith, int seed)
    {
        var sky = Calc.Lerp(horizon, zenith, (v - 0.4f) * 1.6f + (Clouds(u * 0.5f, v, 5, seed) - 0.5f) * 1.3f);
        // The factor 1.33 makes up for the 4:3 picture, so that the sun is round.
        var fromSun = float.Hypot((u - 0.7f) * 1.33f, v - 0.66f);
        return Calc.Lerp(sky, Palette.Ivory, Step(0.06f, 0.045f, fromSun) * 0.6f + Step(0.35f, 0, fromSun) * 0.3f);
    }

    // Brush marks push the paint about, and old varnish darkens it.
    private static Texture Oil(int width, int height, Func<float, float, Color> paint) =>
        Bitmap.Picture(width, height, (u, v) =>
            paint(u + (Streaks(u, v, 30, 30, 1) - 0.5f) * 0.012f, v + (Streaks(u, v, 30, 30, 2) - 0.5f) * 0.012f)
                .Shaded(Grime(u, v, 0.15f) * (1.08f - 0.4f * float.Hypot(u - 0.5f, v - 0.5f)))
        );
}
