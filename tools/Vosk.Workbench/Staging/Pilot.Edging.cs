namespace Vosk.Workbench;

// A load lying by the edge of a pit. The beam draws a thing toward its holder, so he takes it from the side away from
// the edge, and it comes away from the pit; and a load swings round him at the beam's length as he turns with it, so
// he turns the way round that keeps it over the floor.
public sealed partial class Pilot
{
    /// <summary>How far out from a thing's middle it looks for the edge of a drop, at each of the bearings round it.</summary>
    private static readonly float[] EdgeReaches = [0.6f, 1.2f];

    private const int EdgeBearings = 16;

    /// <summary>How far round from straight away from the edge it may stand to take a thing, in degrees, at most.</summary>
    private static readonly float[] AwaySides = [0f, 30f, -30f, 60f, -60f];

    /// <summary>How far apart, in degrees, it looks along the way a load would swing for a drop under it.</summary>
    private const float SwingingStep = 15f;

    /// <summary>How far a turn with a load may go before it counts as a swing that could carry it out over a drop.</summary>
    private const float SmallTurn = 45f;

    /// <summary>
    /// Where to stand to take a thing that lies by the edge of a drop: on the floor on the far side of it from the
    /// drop, so that drawn in it comes away from the edge. Null where no drop lies near it, or no floor on that side.
    /// </summary>
    private Vector3? AwayFromTheEdge(PhysGrabObject thing)
    {
        var middle = thing.centerPoint;
        if (!Physics.Raycast(middle, Vector3.Down, out var under, SettingDownDepth, Ground, triggers: false))
        {
            return null;
        }

        var floor = under.Point.Y;
        var edge = Vector3.Zero;
        for (var bearing = 0; bearing < EdgeBearings; bearing++)
        {
            var way = Quaternion.Euler(0f, bearing * 360f / EdgeBearings, 0f) * Vector3.Forward;
            if (EdgeReaches.Any(reach => IsDropBeside(middle.WithY(floor), way * reach)))
            {
                edge += way;
            }
        }

        if (edge.LengthSquared() < 1e-4f)
        {
            return null;
        }

        var away = -edge.Normalized;
        foreach (var side in AwaySides)
        {
            var spot = middle.WithY(floor) + Quaternion.Euler(0f, side, 0f) * away * FetchReach;
            if (
                NavMesh.Sample(spot, out var place, 0.4f)
                && MathF.Abs(place.Y - floor) < 1f
                && !EdgeReaches.Any(reach => IsDropBeside(place, (place - middle).Flat.Normalized * reach))
            )
            {
                return place;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the floor gives out a way off a spot on it, where no wall or piece of furniture stands between: the
    /// spot behind a wall is no drop, though a ray finds no floor there inside the wall.
    /// </summary>
    private static bool IsDropBeside(Vector3 floor, Vector3 offset)
    {
        var knee = floor + Vector3.Up * 0.5f;
        var place = knee + offset;
        return !Physics.Linecast(knee, place, out _, Ground, triggers: false)
            && !Physics.Raycast(place, Vector3.Down, out _, 0.5f + LowerFloor, Ground, triggers: false);
    }

    /// <summary>
    /// The bearings to turn through, in turn, to bring what it holds round to face a point: straight there, unless
    /// the short way round would swing the load out over a drop and the long way would not.
    /// </summary>
    private IEnumerable<float> SwingRound(Vector3 toward)
    {
        var from = Calc.DeltaAngle(0f, Quaternion.Look((Beam.physGrabPoint.Position - Feet).Flat).EulerAngles.Y);
        var to = Calc.DeltaAngle(0f, Quaternion.Look((toward - Feet).Flat).EulerAngles.Y);
        var swing = Calc.DeltaAngle(from, to);
        var reach = (Beam.physGrabPoint.Position - Feet).Flat.Length();
        var wide = swing - MathF.Sign(swing) * 360f;
        if (MathF.Abs(swing) < SmallTurn || !SwingsOverDrop(from, swing, reach) || SwingsOverDrop(from, wide, reach))
        {
            return [to];
        }

        // The long way round, a quarter turn at a time, so that each is the short way to the next.
        var steps = (int)MathF.Ceiling(MathF.Abs(wide) / 90f);
        return Enumerable.Range(1, steps).Select(step => from + wide * step / steps);
    }

    private bool SwingsOverDrop(float from, float swing, float reach)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(swing) / SwingingStep);
        for (var step = 1; step <= steps; step++)
        {
            var way = Quaternion.Euler(0f, from + swing * step / steps, 0f) * Vector3.Forward;
            if (IsDrop(Feet + way * reach, LowerFloor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far ahead of a dragged load's leading side it looks for the edge of a drop.</summary>
    private const float DrawingLookout = 0.3f;

    /// <summary>
    /// Whether a load that the beam only drags, drawn on toward the beam's point, slides out over the edge of a drop:
    /// it goes the straight way there, cutting the corners of the way, and a pit beside a corner takes it.
    /// </summary>
    private bool IsDrawnToADrop()
    {
        var load = Beam.grabbedPhysGrabObject;
        if (!IsDragged() || load.colliders.Count == 0)
        {
            return false;
        }

        var bounds = load
            .colliders.Select(part => part.Get<Collider>().Bounds)
            .Aggregate((all, part) => all.Including(part));
        var (extents, middle) = (bounds.Extents, bounds.Center.WithY(Feet.Y));
        // Toward the beam's point, and the way it slides now, which a snag or a jamb may turn aside.
        foreach (
            var toward in (ReadOnlySpan<Vector3>)[Beam.physGrabPointPuller.Position - bounds.Center, load.rb.Velocity]
        )
        {
            var way = toward.Flat;
            if (way.LengthSquared() < 1e-4f)
            {
                continue;
            }

            way = way.Normalized;
            var across = new Vector3(way.Z, 0f, -way.X);
            var ahead = MathF.Abs(way.X) * extents.X + MathF.Abs(way.Z) * extents.Z + DrawingLookout;
            var flank = MathF.Abs(across.X) * extents.X + MathF.Abs(across.Z) * extents.Z;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 0f, 1f])
            {
                if (IsDropBeside(middle, way * ahead + across * (flank * side)))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
