namespace Vosk.Content;

/// <summary>Runs of flat points for lathes and extrusions. Spread them into a list: <c>[(0, 0), .. Outline.Arc(...)]</c>.</summary>
public static class Outline
{
    /// <summary>A curve through the points, with some steps between each pair.</summary>
    public static (float X, float Y)[] Smooth(ReadOnlySpan<(float X, float Y)> points, int steps = 3) =>
        Array.ConvertAll(
            Sweeps.Spline(Array.ConvertAll(points.ToArray(), point => new Vector3(point.X, point.Y, 0)), steps),
            point => (point.X, point.Y)
        );

    /// <summary>Part of a circle around (x, y). Angle 0 is +x and 90 is +y.</summary>
    public static (float X, float Y)[] Arc(float radius, float from, float to, int steps = 6, float x = 0, float y = 0)
    {
        var points = new (float, float)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(from, to, i / (float)steps) / 180);
            points[i] = (x + cos * radius, y + sin * radius);
        }

        return points;
    }

    /// <summary>Completes a right half, given from bottom to top, with its mirror image.</summary>
    public static (float X, float Y)[] Symmetric(ReadOnlySpan<(float X, float Y)> half) =>
        [.. half, .. Enumerable.Reverse(half.ToArray()).Select(point => (-point.X, point.Y))];

    public static (float X, float Y)[] Star(int points, float outer, float inner) => Toothed(points, [outer, inner]);

    public static (float X, float Y)[] Gear(int teeth, float outer, float inner) =>
        Toothed(teeth, [outer, outer, inner, inner]);

    internal static Vector2[] ToVectors(ReadOnlySpan<(float X, float Y)> points) =>
        Array.ConvertAll(points.ToArray(), point => new Vector2(point.X, point.Y));

    private static (float X, float Y)[] Toothed(int teeth, ReadOnlySpan<float> radii)
    {
        var points = new (float, float)[teeth * radii.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / points.Length);
            points[i] = (sin * radii[i % radii.Length], cos * radii[i % radii.Length]);
        }

        return points;
    }
}
