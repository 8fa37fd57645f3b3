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
    private const float LeastCreep = 0.0005f;

    /// <summary>A corner of a room has three faces to slide along.</summary>
    private const int MostSlides = 3;

    public void Check(Body body)
    {
        StopAtFirstObstacle(body);
        if (body.Core is { IsPresent: true } core)
        {
            KeepOutside(body, core);
        }
    }

    private void StopAtFirstObstacle(Body body)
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

    /// <summary>The last resort for a body that is pressed or spun into the level: its middle never enters.</summary>
    private void KeepOutside(Body body, ColliderShape core)
    {
        var start = body.CoreBeforeSolve;
        for (var slide = 0; slide <= MostSlides; slide++)
        {
            var end = core.Placed.Position;
            if (!EntersLevel(start, end, core.Layer, out var point, out var normal))
            {
                return;
            }

            var clearance = MathF.Min(Bite, core.Local.Form.Thinness / 2f);
            var shift = slide < MostSlides ? normal * (Vector3.Dot(point - end, normal) + clearance) : start - end;
            body.Solid!.Position = (Vector3)body.Solid.Position + shift;
            body.Velocity -= normal * MathF.Min(0f, Vector3.Dot(body.Velocity, normal));
        }
    }

    private bool EntersLevel(Vector3 start, Vector3 end, int layer, out Vector3 point, out Vector3 normal)
    {
        (point, normal) = (end, Vector3.Zero);
        var length = Vector3.Distance(start, end);
        if (length < LeastCreep)
        {
            return false;
        }

        var path = new Ray(start, (end - start) / length);
        length += LeastCreep;
        foreach (var other in system.Finder.Along(path, length, Vector3.Zero, system.Table[layer], triggers: false))
        {
            if (
                other.Owner is null
                && other.Local.Raycast(start, path.Direction, out var reach, out var face)
                && reach < length
            )
            {
                (length, point, normal) = (reach, path.At(reach), face);
            }
        }

        return normal != Vector3.Zero;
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
