/*
 * Turns grid coordinates into repeatable noise through one integer hash, Scramble. Signed hashes
 * the eight corners around a point into slopes, and blends their contributions along X, then Y,
 * then Z. Smooth is a slice of Signed at a fixed Z, while Cell scales the hash directly. No state
 * is kept.
 */
namespace Vosk.Engine;

/// <summary>Smooth, repeatable noise.</summary>
public static class Noise
{
    /// <summary>Gradient noise from about 0 to 1, with features one unit apart.</summary>
    public static float Smooth(float x, float y) => 0.5f + 0.5f * Signed(new Vector3(x, y, 0.37f));

    /// <summary>Gradient noise from about -1 to 1.</summary>
    public static float Signed(Vector3 point, int seed = 0)
    {
        var (x, y, z) = (Calc.FloorToInt(point.X), Calc.FloorToInt(point.Y), Calc.FloorToInt(point.Z));
        var inside = point - new Vector3(x, y, z);
        // This quintic has zero first and second derivatives at 0 and 1, so neighbouring cells
        // join without creases.
        var fade = inside * inside * inside * (inside * (inside * 6f - new Vector3(15f)) + new Vector3(10f));
        return Calc.LerpUnclamped(Face(0), Face(1), fade.Z) * 1.3f;

        float Face(int k) => Calc.LerpUnclamped(Edge(0, k), Edge(1, k), fade.Y);

        float Edge(int j, int k) => Calc.LerpUnclamped(Corner(0, j, k), Corner(1, j, k), fade.X);

        float Corner(int i, int j, int k)
        {
            var bits = Scramble(x + i, y + j, z + k, seed);
            // Three bytes of the hash become a slope, with 0 mapped to -1 and 255 to 1 on each
            // axis.
            var slope = new Vector3(bits & 255, bits >> 8 & 255, bits >> 16 & 255) / 127.5f - Vector3.One;
            return Vector3.Dot(slope, inside - new Vector3(i, j, k));
        }
    }

    /// <summary>A number in [0, 1) that depends only on a grid cell.</summary>
    public static float Cell(int x, int y = 0, int z = 0, int seed = 0) => (Scramble(x, y, z, seed) >> 8) / 16777216f;

    private static uint Scramble(int x, int y, int z, int seed)
    {
        // A separate multiplier for each input keeps cells such as (1, 2) and (2, 1) apart.
        var bits = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)z * 0xCB1AB31Fu ^ (uint)seed * 0x9E3779B9u;
        bits = (bits ^ bits >> 16 ^ 0x68E31DA4u) * 0x7FEB352Du;
        bits = (bits ^ bits >> 15) * 0x846CA68Bu;
        return bits ^ bits >> 16;
    }
}
