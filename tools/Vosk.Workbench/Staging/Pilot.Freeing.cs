namespace Vosk.Workbench;

// A load that sticks on the way, caught on a jamb or wedged against a table's leg or a wall's corner, is only pulled
// harder into what holds it while the player walks on. He sets it down and lets go, goes round to a side where it has
// room to come away, the nearest the way on that he can reach, takes it up again from there and draws it out to him, and hauls on.
public sealed partial class Pilot
{
    /// <summary>How far from the middle of a stuck load the player stands to draw it free.</summary>
    private const float FreeingReach = 1.6f;

    /// <summary>How much room a stuck load must have beyond its side toward the player to come away that way.</summary>
    private const float FreeingRoom = 0.6f;

    private const int FreeingSides = 12;

    /// <summary>How many sides it tries before it takes the load up again from wherever it stands.</summary>
    private const int FreeingTries = 3;

    /// <summary>How much longer than straight the walk round to a side of the load may be.</summary>
    private const float FreeingWalk = 6f;

    private const float FreeingSeconds = 2f;

    private readonly NavPath freeingPath = new();

    /// <summary>
    /// Lets go of a load that stuck, takes it up again from a side where it has room to come away and draws it out that
    /// way. Answers whether the beam holds it again.
    /// </summary>
    private bool TryWorkFree(PhysGrabObject load, Vector3 goal)
    {
        // A saw is only ever taken from behind its handles, wherever it has room to come away.
        if (Saw(load) != null)
        {
            LetGo();
            return !load.dead && TryFetch(load);
        }

        SetDown();
        var middle = load.centerPoint;
        var onward = Onward(middle, goal);
        var floor = Feet.Y;
        var sides = Enumerable
            .Range(0, FreeingSides)
            .Select(side => Quaternion.Euler(0f, side * 360f / FreeingSides, 0f) * Vector3.Forward)
            .Where(way => HasRoom(load, way))
            .Select(way =>
                (
                    way,
                    spot: NavMesh.Sample(middle.WithY(floor) + way * FreeingReach, out var place, 0.4f)
                        ? place
                        : (Vector3?)null
                )
            )
            .Where(side => side.spot is { } spot && MathF.Abs(spot.Y - floor) < 1f && WalkTo(spot) < FreeingWalk)
            .OrderByDescending(side => Vector3.Dot(side.way, onward))
            .Take(FreeingTries)
            .ToList();
        foreach (var (_, spot) in sides)
        {
            if (load == null || load.dead)
            {
                return false;
            }

            if (TryTravel(spot!.Value, within: 0.4f) && TryTakeHold(load))
            {
                DrawOut(FreeingSeconds);
                if (Beam.grabbed)
                {
                    return true;
                }
            }

            LetGo();
        }

        return load != null && !load.dead && TryFetch(load);
    }

    /// <summary>Which way along the floor the way from a point to a goal first leads, a couple of metres on.</summary>
    private Vector3 Onward(Vector3 from, Vector3 goal)
    {
        if (!NavMesh.CalculatePath(from, goal, freeingPath) || freeingPath.Corners.Length < 2)
        {
            return (goal - from).Flat.Normalized;
        }

        var corners = freeingPath.Corners;
        var ahead = corners[^1];
        for (var index = 1; index < corners.Length; index++)
        {
            if ((corners[index] - from).Flat.Length() > 1f)
            {
                ahead = corners[index];
                break;
            }
        }

        return (ahead - from).Flat.Normalized;
    }

    /// <summary>How far the player walks along the mesh to a point, or infinity where no way leads there.</summary>
    private float WalkTo(Vector3 point) =>
        NavMesh.CalculatePath(Feet, point, freeingPath) ? freeingPath.Length : float.PositiveInfinity;

    /// <summary>
    /// Whether nothing but the floor stands within a short way of a load's side, along a way: rays from its foot and its
    /// middle, from each of its flanks, meet nothing else.
    /// </summary>
    private static bool HasRoom(PhysGrabObject load, Vector3 way)
    {
        var parts = load.colliders.Select(part => part.Get<Collider>().Bounds).ToList();
        if (parts.Count == 0)
        {
            return false;
        }

        var bounds = parts.Aggregate((all, part) => all.Including(part));
        var (extents, across) = (bounds.Extents, new Vector3(way.Z, 0f, -way.X));
        var reach = MathF.Abs(way.X) * extents.X + MathF.Abs(way.Z) * extents.Z + FreeingRoom;
        var flank = MathF.Abs(across.X) * extents.X + MathF.Abs(across.Z) * extents.Z;
        foreach (var height in (ReadOnlySpan<float>)[bounds.Min.Y + 0.08f, bounds.Center.Y])
        {
            foreach (var side in (ReadOnlySpan<float>)[-0.8f, 0f, 0.8f])
            {
                var from = bounds.Center.WithY(height) + across * (flank * side);
                foreach (var hit in Physics.RaycastAll(from, way, reach, Sight, triggers: false))
                {
                    if (hit.Node.FindAbove<PhysGrabObject>() != load && hit.Node.FindAbove<PlayerAvatar>() == null)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }
}
