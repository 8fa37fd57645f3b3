/*
 * Builds meshes by setting out rings of vertices and joining neighbouring rings with quads. Lathe
 * turns a profile round the y axis, Tube carries a circle along a path, and Moulding runs a
 * profile round a rectangle. Spline makes no mesh: it returns points in the form that Tube takes
 * as its path. The methods share no state.
 */
namespace Vosk.Content;

/// <summary>Generates the shapes that are rings joined by a skin.</summary>
internal static class Sweeps
{
    /// <summary>
    /// A profile point holds a radius in X and a height in Y, and side 0 faces +Z. A profile of one
    /// point gives no polygons, and an empty one throws at Max.
    /// </summary>
    public static Geometry Lathe(Vector2[] profile, int sides, float arc)
    {
        var sweep = float.DegreesToRadians(arc);
        // The widest ring sets the width of the texture for the whole wall, so the seams between
        // segments line up where the radius changes.
        var girth = profile.Max(point => point.X) * sweep;
        var lathe = new Geometry();
        var travelled = 0f;
        for (var i = 1; i < profile.Length; i++)
        {
            var (from, to) = (profile[i - 1], profile[i]);
            var length = Vector2.Distance(from, to);
            var isLid = MathF.Abs(to.Y - from.Y) < 1e-5f && MathF.Min(from.X, to.X) < 1e-5f;
            for (var side = 0; side < sides; side++)
            {
                lathe.AddPolygon(
                    Corner(from, side, travelled),
                    Corner(from, side + 1, travelled),
                    Corner(to, side + 1, travelled + length),
                    Corner(to, side, travelled + length)
                );
            }

            travelled += length;

            Vertex Corner(Vector2 point, int side, float along)
            {
                var share = side / (float)sides;
                // The last side of a full turn goes back to angle zero, since the sine of a
                // rounded full turn is not exactly zero and the seam would not quite close.
                var (sin, cos) = MathF.SinCos(arc >= 360 && side == sides ? 0 : share * sweep);
                var position = new Vector3(sin * point.X, point.Y, cos * point.X);

                // A lid is mapped flat, or its texture would pinch; it stays inside the range that the wall uses.
                var uv = isLid
                    ? new Vector2(position.X + girth / 2, position.Z + MathF.Max(length, travelled - length))
                    : new Vector2((1 - share) * girth, along);
                return Geometry.Corner(position, uv);
            }
        }

        // Round a full turn, neighbouring sides differ by 51.4 degrees at seven sides and by 45 at
        // eight, which is over 42 but under 55. Nine sides give 40, already under 42.
        return lathe.Shade(sides is >= 7 and <= 8 ? 55 : 42);
    }

    public static Geometry Tube(Vector3[] path, float startRadius, float endRadius, int sides)
    {
        var distances = new float[path.Length];
        for (var i = 1; i < path.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        }

        var tube = new Geometry();
        var across = Vector3.Zero;
        Vertex[] previous = [];
        for (var i = 0; i < path.Length; i++)
        {
            // At either end of the path one of the two directions is zero, so forward is simply
            // the other.
            var incoming = (path[i] - path[Math.Max(i - 1, 0)]).Normalized;
            var outgoing = (path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized;
            var forward = (incoming + outgoing).Normalized;

            // Carrying the last ring's direction along keeps the skin from twisting.
            across = (across - forward * Vector3.Dot(across, forward)).Normalized;
            // This holds for the first ring, and again if the carried direction ever lies along
            // the path. The cross product needs an axis that is not parallel to forward.
            if (across == Vector3.Zero)
            {
                across = Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized;
            }

            var radius = float.Lerp(startRadius, endRadius, distances[i] / distances[^1]);
            var elbow = (outgoing - incoming).Normalized;
            // Widens a ring at a bend so that the tube keeps its thickness. A right angle gives 1
            // / 0.707 - 1 = 0.41, and the floor of 0.5 stops a hairpin at twice the radius.
            var mitre =
                1 / MathF.Max(0.5f, MathF.Max(Vector3.Dot(forward, incoming), Vector3.Dot(forward, outgoing))) - 1;
            // The extra vertex repeats the first position with the far end of the texture, so the
            // skin can wrap. The end caps leave it out.
            var ring = new Vertex[sides + 1];
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(side % sides * MathF.Tau / sides);
                var normal = across * cos + Vector3.Cross(forward, across) * sin;
                var offset = normal + elbow * (Vector3.Dot(normal, elbow) * mitre);
                ring[side] = Geometry.Corner(
                    path[i] + offset * radius,
                    new Vector2(distances[i], side * MathF.Tau * startRadius / sides),
                    normal
                );
            }

            for (var side = 1; side < previous.Length; side++)
            {
                tube.AddPolygon(previous[side - 1], previous[side], ring[side], ring[side - 1]);
            }

            if (i == 0 || i == path.Length - 1)
            {
                tube.AddFace(i == 0 ? -forward : forward, Array.ConvertAll(ring[..sides], corner => corner.Position));
            }

            previous = ring;
        }

        return tube;
    }

    /// <summary>
    /// X of a profile point insets the rectangle and Y becomes z: with a half size of (1, 0.5), the
    /// point (0.1, 0.05) starts at (-0.9, -0.4, 0.05).
    /// </summary>
    public static Geometry Moulding(Vector2 half, Vector2[] profile, bool filled)
    {
        Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        Vertex Corner(Vector2 point, int side) =>
            Geometry.Corner(new Vector3(corners[side % 4] * (half - new Vector2(point.X)), point.Y));

        var moulding = new Geometry();
        foreach (var (from, to) in profile.Zip(profile.Skip(1)))
        {
            for (var side = 0; side < 4; side++)
            {
                moulding.AddPolygon(Corner(from, side), Corner(from, side + 1), Corner(to, side + 1), Corner(to, side));
            }
        }

        if (filled)
        {
            moulding.AddPolygon([.. Enumerable.Range(0, 4).Select(side => Corner(profile[^1], side))]);
        }

        return moulding.Shade(1).Project();
    }

    /// <summary>A Catmull-Rom curve through the points.</summary>
    public static Vector3[] Spline(Vector3[] points, int steps)
    {
        // Three points at four steps give nine, and the last falls exactly on the last point
        // because t is zero there. Clamping repeats the end points as their own neighbours.
        var curve = new Vector3[(points.Length - 1) * steps + 1];
        for (var i = 0; i < curve.Length; i++)
        {
            Vector3 Point(int offset) => points[Math.Clamp(i / steps + offset, 0, points.Length - 1)];
            var (a, b, c, d) = (Point(-1), Point(0), Point(1), Point(2));
            var t = i % steps / (float)steps;
            curve[i] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        return curve;
    }
}
