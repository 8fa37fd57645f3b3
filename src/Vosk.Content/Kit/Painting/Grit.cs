namespace Vosk.Content;

/// <summary>Noise and patterns that repeat without a seam over u and v from 0 to 1. Results run from 0 to 1.</summary>
public static class Grit
{
    /// <summary>A fixed random number for a cell.</summary>
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041 + 97);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        bits = (bits ^ (bits >> 16)) * 2246822519;
        return (bits >> 8) / 16777216f;
    }

    /// <summary>Smooth noise with a number of cells across and up; unequal counts make streaks.</summary>
    public static float Streaks(float u, float v, int across, int up, int seed = 0)
    {
        var (x, y) = (Wrap(u) * across, Wrap(v) * up);
        var (column, row) = ((int)x, (int)y);
        var (s, t) = (Step(0, 1, x - column), Step(0, 1, y - row));
        float At(int i, int j) => Hash((column + i) % across, (row + j) % up, seed);
        return float.Lerp(float.Lerp(At(0, 0), At(1, 0), s), float.Lerp(At(0, 1), At(1, 1), s), t);
    }

    /// <summary>Cloudy noise: four layers, each twice as fine as the last.</summary>
    public static float Clouds(float u, float v, int cells, int seed = 0)
    {
        var (sum, weight) = (0f, 1f);
        for (var layer = 0; layer < 4; layer++)
        {
            sum +=
                Streaks(u + layer * 0.37f, v + layer * 0.19f, cells << layer, cells << layer, seed + layer * 31)
                * weight;
            weight *= 0.6f;
        }

        return sum / 2.176f;
    }

    /// <summary>Fine speckle.</summary>
    public static float Speckle(float u, float v, int seed = 0) => Streaks(u, v, 128, 128, seed);

    /// <summary>A brightness near 1, with stains and dust of a given strength.</summary>
    public static float Grime(float u, float v, float strength, int seed = 0) =>
        1 - strength * (Step(0.35f, 0.8f, Clouds(u, v, 3, seed)) * 0.75f + Speckle(u, v, seed) * 0.25f);

    /// <summary>Thin wandering lines: cracks, veins.</summary>
    public static float Veins(float u, float v, int cells, float width, int seed = 0) =>
        Step(width, 0, MathF.Abs(Clouds(u, v, cells, seed) - 0.5f));

    /// <summary>The brightness of wood whose grain runs along u.</summary>
    public static float Grain(float u, float v, int seed = 0)
    {
        var rings = Wrap(v * 9 + Streaks(u, v, 2, 5, seed) * 2.6f);
        return 0.68f + 0.1f * rings + 0.14f * Streaks(u, v, 4, 96, seed + 1) + 0.1f * Streaks(u, v, 2, 14, seed + 2);
    }

    /// <summary>Finds the block under a point, in courses that each start further along by a share of a block.</summary>
    public static Block Blocks(float u, float v, int across, int up, float stagger = 0)
    {
        var y = Wrap(v) * up;
        var x = Wrap(u + (int)y * stagger / across) * across;
        var (s, t) = (Wrap(x), Wrap(y));
        return new Block(
            (int)x + (int)y * across,
            s,
            t,
            MathF.Min(MathF.Min(s, 1 - s) / across, MathF.Min(t, 1 - t) / up)
        );
    }

    /// <summary>Rises smoothly from 0 at one value to 1 at another, which may be the lower.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The fraction above the whole number below.</summary>
    public static float Wrap(float value) => value - MathF.Floor(value);

    /// <summary>A sine wave with a period of 1.</summary>
    public static float Wave(float phase) => 0.5f + 0.5f * MathF.Sin(phase * MathF.Tau);
}
