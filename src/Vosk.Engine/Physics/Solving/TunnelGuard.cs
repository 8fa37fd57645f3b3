namespace Vosk.Engine;

/// <summary>
/// Takes a fast body back to where it first met something in this step, and leaves it its speed. The next solve then
/// finds an ordinary contact, so nothing passes through a wall and a knock is never spread over two steps.
/// </summary>
internal sealed class TunnelGuard(PhysicsSystem system)
{
    /// <summary>How far a stopped shape is left inside what it met. Deeper than any resting contact.</summary>
    private const float Bite = 0.02f;
    private const float ShortestFastMove = 0.03f;
    private const float LongestSlowMove = 0.08f;

    public void Check(Body body)
    {
        var travel = body.Travel;
        if (travel.LengthSquared() < ShortestFastMove * ShortestFastMove)
        {
            return;
        }

        var retreat = Vector3.Zero;
        foreach (var shape in body.Shapes)
        {
            if (shape is { IsPresent: true, IsTrigger: false } && IsFast(shape, travel))
            {
                Sweep(shape, travel, ref retreat);
            }
        }

        if (retreat != Vector3.Zero)
        {
            body.Solid!.Position = (Vector3)body.Solid.Position - retreat;
        }
    }

    private static bool IsFast(ColliderShape shape, Vector3 travel) =>
        travel.Length() > Calc.Clamp(shape.Local.Form.Thinness, ShortestFastMove, LongestSlowMove);

    /// <summary>How far of its way, which ended at <paramref name="end"/>, a shape was free to go.</summary>
    private static float FreeDistance(in PlacedConvex end, Vector3 way, in PlacedConvex obstacle)
    {
        var thinness = end.Form.Thinness;
        var start = new PlacedConvex(end.Form.Grown(-MathF.Min(Bite, thinness / 2f)), end.Position - way, end.Rotation);
        var direction = way.Normalized;
        if (!obstacle.Overlaps(start))
        {
            return obstacle.Stops(start, direction, out var distance, out _, out _) ? distance : float.MaxValue;
        }

        // It was already in contact. A corner may dig in further, but its middle must stay outside.
        return obstacle.Raycast(start.Position, direction, out var reach, out _)
            ? MathF.Max(0f, reach - thinness / 2f)
            : float.MaxValue;
    }

    private void Sweep(ColliderShape shape, Vector3 travel, ref Vector3 retreat)
    {
        var end = shape.Placed;
        var path = new Ray(end.Position, -travel.Normalized);
        foreach (var other in system.Finder.Along(path, travel.Length(), end.Extents, system.Table[shape.Layer], false))
        {
            var way = travel - (other.Owner?.Travel ?? Vector3.Zero);
            if (!system.Collide(shape, other) || !IsFast(shape, way) || Vector3.Dot(way, travel) <= 0f)
            {
                continue;
            }

            var excess = MathF.Min(way.Length() - FreeDistance(end, way, other.Placed), travel.Length());
            if (excess > retreat.Length())
            {
                retreat = way.Normalized * excess;
            }
        }
    }
}
