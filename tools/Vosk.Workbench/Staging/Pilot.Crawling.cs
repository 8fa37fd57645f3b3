namespace Vosk.Workbench;

// Getting at a thing in a space too low to walk into, such as a larder behind a gap in its wall: the paths stop
// outside, and the player crouches, crawls in, takes hold of the thing and backs out with it. Where the space beyond the
// gap is tall enough to stand in, and the thing lies on a shelf that a crouched eye sees only from below, he stands up
// in there to reach it.
public sealed partial class Pilot
{
    /// <summary>The grain of the floor that it looks over for a way to crawl, in metres.</summary>
    private const float CrawlGrain = 0.25f;

    /// <summary>How far round a thing it looks for a way to crawl to it.</summary>
    private const float CrawlSearch = 4f;

    /// <summary>How near a thing it crawls before it reaches for it.</summary>
    private const float CrawlReach = 1.2f;

    /// <summary>The most that the floor of a crawl may rise or fall from the floor of the paths about it.</summary>
    private const float CrawlStep = 0.2f;

    /// <summary>How far short of the low ceiling it backs out to with what it holds.</summary>
    private const float CrawlBackOut = 1f;

    /// <summary>How far off the floor a crouched body rides: the least headroom it needs is its height and this.</summary>
    private const float CrawlClearance = 0.05f;

    private readonly NavPath crawlPath = new();

    /// <summary>What a body bumps into: the level, furniture, doors and carts, but not loose things, which it pushes.</summary>
    private static LayerMask Bulk =>
        LayerMask.Of(
            Layers.Default,
            Layers.PlayerOnlyCollision,
            Layers.StaticGrabObject,
            Layers.PhysGrabObjectCart,
            Layers.PhysGrabObjectHinge
        );

    /// <summary>
    /// Where the paths stop short of a thing under a low ceiling, it walks to the spot on them nearest to it by a crawl,
    /// crouches and crawls in until the thing is in reach and in sight, takes hold of it and backs out the way it came,
    /// drawing the thing after it. Answers whether the beam holds the thing, with the player on open floor before the
    /// gap; false at once if no crawl leads there.
    /// </summary>
    public bool TryCrawlFetch(PhysGrabObject thing)
    {
        if (thing.dead || thing.colliders.Count == 0 || CrawlWay(thing) is not { } route)
        {
            return false;
        }

        if (!TryTravel(route.Start, within: 0.3f))
        {
            return false;
        }

        var way = route.Way;
        Crouch(true);
        var crawled = 0;
        while (
            crawled < way.Count
            && TryWalkTo(way[crawled], within: route.Standing && crawled == way.Count - 1 ? StandingMargin : 0.2f)
        )
        {
            crawled++;
        }

        var there = crawled == way.Count;
        if (there && route.Standing)
        {
            Crouch(false);
        }

        var held =
            there
            && Higher.Any(share =>
                TryHold(thing, () => Calc.Lerp(thing.centerPoint, thing.centerPoint.WithY(Top(thing)), share))
            );
        if (held)
        {
            Pull(0.5f);
        }

        // The load is drawn round in front of the player, in line with the gap, and he backs out straight through it
        // looking in along the way he came, low: it follows him out rather than catch on the gap's side or its top.
        Vector3 Facing() => Beam.grabbed ? Beam.physGrabPoint.Position : thing.centerPoint;
        // One taken standing, from further in, is drawn in line with the gap as a whole, from its mouth to its far end:
        // the crawl may have come into the gap aslant.
        var inward = route.Standing ? (route.Inside - route.Mouth).Flat.Normalized : route.Inward;
        Vector3 Inward() => (Feet + inward * LookAhead).WithY(Feet.Y + PlayerSize.CrawlingEye);
        var usual = CarryingTurnSpeed;
        if (route.Standing)
        {
            // Standing, he draws the thing off its shelf with a step back, since held where it lay it would be pressed
            // down onto the shelf and dragged along it. Clear of whatever stands low in there, he crouches with it, and
            // turns with it to look in along the gap as he goes to its far end.
            Vector3 Level() => (Feet + inward * LookAhead).WithY(Eye.Y);
            if (held)
            {
                DrawOut();
                Try(() => !Beam.grabbed || Beam.grabbedObject!.Velocity.Length() < 0.15f, 2f);
            }

            Crouch(true);
            if (held)
            {
                CarryingTurnSpeed = RaisingTurnSpeed;
                Try(() => !Beam.grabbed || Miss(Level()).Length() < 2f, 6f, () => TurnToward(Level()));
                TryWalkTo(route.Inside, within: 0.25f, Level);
                CarryingTurnSpeed = usual;
                Try(() => !Beam.grabbed || Beam.grabbedObject!.Velocity.Length() < 0.15f, 2f);
            }
        }

        if (held)
        {
            TryWalkTo(route.Inside, within: 0.25f, Facing);
            CarryingTurnSpeed = RaisingTurnSpeed;
            Try(() => !Beam.grabbed || Miss(Inward()).Length() < 2f, 6f, () => TurnToward(Inward()));
            CarryingTurnSpeed = usual;
            Try(() => !Beam.grabbed || Beam.grabbedObject!.Velocity.Length() < 0.15f, 2f);
            TryWalkTo(route.Mouth, within: 0.3f, Inward);
        }

        for (var back = Math.Min(crawled, way.Count - 1) - 1; !held && back > route.MouthCorner; back--)
        {
            TryWalkTo(way[back], within: 0.25f);
        }

        TryWalkTo(route.Mouth, within: 0.3f);
        // One taken from further in may still hang in the gap here: it is drawn a step further out before he stands
        // up, or the gap's top would catch it as it rises with his eye.
        if (held && route.Standing)
        {
            DrawOut();
        }

        Crouch(false);
        return Beam.grabbed && Beam.grabbedPhysGrabObject == thing;
    }

    /// <summary>
    /// The crouched body's way to a spot in reach of a thing and in sight of it, from the nearest spot on the paths that
    /// the player can walk to, if the way leads under something too low to stand under; otherwise null. It is looked for
    /// from the thing outward, since the end of the paths nearest the thing may lie behind a wall. Only where no
    /// crouched eye sees the thing does it look for a spot with room to stand, from where a standing eye sees it.
    /// </summary>
    private CrawlRoute? CrawlWay(PhysGrabObject thing) =>
        new[] { false, true }
            .SelectMany(standing => CrawlStoreys(thing).Select(storey => CrawlWay(thing, storey, standing)))
            .FirstOrDefault(route => route != null);

    /// <summary>
    /// The heights of floor that a crawl to a thing may run on: that of the nearest paths first, then whatever lies
    /// under the thing. The nearest paths may lie behind a wall, on the stairs of the next room, well above the floor
    /// of the closet that the thing stands in.
    /// </summary>
    private static IEnumerable<float> CrawlStoreys(PhysGrabObject thing)
    {
        if (!NavMesh.Sample(thing.centerPoint, out var nearest, CrawlSearch))
        {
            yield break;
        }

        var tried = new List<float> { nearest.Y };
        yield return nearest.Y;
        var below = Physics.RaycastAll(thing.centerPoint, Vector3.Down, CrawlSearch, Ground, triggers: false);
        foreach (var floor in below.Select(hit => hit.Point.Y).OrderByDescending(height => height))
        {
            if (tried.TrueForAll(height => MathF.Abs(height - floor) > CrawlStep))
            {
                tried.Add(floor);
                yield return floor;
            }
        }
    }

    private CrawlRoute? CrawlWay(PhysGrabObject thing, float storey, bool standing)
    {
        var cells = (int)(CrawlSearch / CrawlGrain);
        var span = 2 * cells + 1;
        var middle = thing.centerPoint.WithY(storey);
        var floors = new float?[span, span];
        var toward = new (int, int)?[span, span];
        Vector3 At(int x, int z) => middle + new Vector3((x - cells) * CrawlGrain, 0f, (z - cells) * CrawlGrain);
        Vector3 Floor((int X, int Z) cell) => At(cell.X, cell.Z).WithY(floors[cell.X, cell.Z]!.Value);

        bool Open(int x, int z)
        {
            if (x < 0 || z < 0 || x >= span || z >= span)
            {
                return false;
            }

            floors[x, z] ??= CrawlFloor(At(x, z)) ?? float.NaN;
            return !float.IsNaN(floors[x, z]!.Value);
        }

        // Every open spot within reach of the thing and in sight of it is where a crawl may end.
        var queue = new Queue<(int X, int Z)>();
        var reach = (int)MathF.Ceiling(CrawlReach / CrawlGrain);
        for (var x = cells - reach; x <= cells + reach; x++)
        {
            for (var z = cells - reach; z <= cells + reach; z++)
            {
                if (
                    Open(x, z)
                    && (Floor((x, z)) - thing.centerPoint).Flat.Length() <= CrawlReach
                    && (standing ? InStandingSight(Floor((x, z)), thing) : InCrawlingSight(Floor((x, z)), thing))
                )
                {
                    toward[x, z] = (x, z);
                    queue.Enqueue((x, z));
                }
            }
        }

        while (queue.TryDequeue(out var cell))
        {
            if (IsOnPaths(Floor(cell)))
            {
                return Route(cell, toward, Floor, standing);
            }

            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    var (x, z) = (cell.X + dx, cell.Z + dz);
                    // A diagonal step cuts the corner, so both cells beside it must be open as well.
                    if (
                        (dx, dz) != (0, 0)
                        && Open(x, z)
                        && toward[x, z] == null
                        && (dx == 0 || dz == 0 || Open(cell.X + dx, cell.Z) && Open(cell.X, cell.Z + dz))
                    )
                    {
                        toward[x, z] = cell;
                        queue.Enqueue((x, z));
                    }
                }
            }
        }

        return null;
    }

    /// <summary>Whether a spot lies on the paths, where the player can walk to from where he is.</summary>
    private bool IsOnPaths(Vector3 floor) =>
        NavMesh.Sample(floor, out var near, CrawlGrain)
        && MathF.Abs(near.Y - floor.Y) < CrawlStep + CrawlClearance
        && NavMesh.Leads(Feet, near, crawlPath);

    /// <summary>
    /// The way on from a spot on the paths, as the points where it turns, with the one where it backs out to: a load's
    /// length before the first spot without room to stand, so that what it draws out comes clear of the gap. Null if
    /// the whole way has room to stand.
    /// </summary>
    private static CrawlRoute? Route(
        (int X, int Z) start,
        (int, int)?[,] toward,
        Func<(int X, int Z), Vector3> floor,
        bool standing
    )
    {
        var cells = new List<(int X, int Z)> { start };
        while (toward[cells[^1].X, cells[^1].Z] is { } next && next != cells[^1])
        {
            cells.Add(next);
        }

        var points = cells.Select(floor).ToList();
        var low = points.FindIndex(point => !HasHeadroom(point));
        if (low < 0)
        {
            return null;
        }

        var mouth = Math.Max(0, low - (int)(CrawlBackOut / CrawlGrain));
        var corners = new List<Vector3>();
        var mouthCorner = 0;
        for (var index = 1; index < cells.Count; index++)
        {
            if (index == mouth)
            {
                mouthCorner = corners.Count;
                corners.Add(points[index]);
            }
            else if (
                index == cells.Count - 1
                || (cells[index].X - cells[index - 1].X, cells[index].Z - cells[index - 1].Z)
                    != (cells[index + 1].X - cells[index].X, cells[index + 1].Z - cells[index].Z)
            )
            {
                corners.Add(points[index]);
            }
        }

        var past = points.FindIndex(low, HasHeadroom);
        var inward = (points[low] - points[Math.Max(0, low - 1)]).Flat.Normalized;
        return new(
            points[0],
            corners,
            mouth == 0 ? points[0] : corners[mouthCorner],
            mouth == 0 ? -1 : mouthCorner,
            points[past < 0 ? ^1 : past],
            inward,
            standing
        );
    }

    /// <summary>
    /// Where a crawl starts, on the paths; the turning points of the way on from there; where it backs out to, and which
    /// of those points that is (-1 for the start); the first spot past the low stretch, or the last of the way if it ends
    /// under it; which way the crawl leads in there; and whether the player stands up at the end to reach the thing.
    /// </summary>
    private sealed record CrawlRoute(
        Vector3 Start,
        List<Vector3> Way,
        Vector3 Mouth,
        int MouthCorner,
        Vector3 Inside,
        Vector3 Inward,
        bool Standing
    );

    /// <summary>The floor under a spot near the height of the paths about it, if a crouched body has room on it.</summary>
    private static float? CrawlFloor(Vector3 spot)
    {
        if (
            !Physics.Raycast(
                spot + Vector3.Up * (CrawlStep + CrawlClearance),
                Vector3.Down,
                out var ground,
                2f * CrawlStep + CrawlClearance,
                Ground,
                triggers: false
            )
        )
        {
            return null;
        }

        var floor = ground.Point.Y;
        return Fits(spot.WithY(floor), PlayerSize.CrouchedHeight) ? floor : null;
    }

    private static bool HasHeadroom(Vector3 floor) => Fits(floor, PlayerSize.Height);

    /// <summary>
    /// Whether a player who stops near a floor, as near as he crawls to the end of a crawl where he stands up, has room
    /// to stand up there: a step short of it, the lintel over a gap may still hang over his head.
    /// </summary>
    private static bool HasRoomToStand(Vector3 floor) => Fits(floor, PlayerSize.Height, StandingMargin);

    /// <summary>How near it crawls to where it stands up, and so how much wider than the body the room there must be.</summary>
    private const float StandingMargin = 0.1f;

    /// <summary>Whether a body of a height, and a little narrower than a player's, fits on a floor without touching.</summary>
    private static bool Fits(Vector3 floor, float height, float margin = 0f)
    {
        var radius = PlayerSize.Radius - 0.02f + margin;
        var bottom = floor + Vector3.Up * (CrawlClearance + radius);
        var top = floor + Vector3.Up * MathF.Max(CrawlClearance + radius, height - radius);
        return Physics.OverlapCapsule(bottom, top, radius, Bulk, triggers: false).Count == 0;
    }

    /// <summary>
    /// Whether the beam's ray from a crouched eye over a floor meets a thing before anything else: under a low ceiling
    /// the body lies down to crawl, and the eye is lower still.
    /// </summary>
    private static bool InCrawlingSight(Vector3 floor, PhysGrabObject thing) =>
        Meets(floor + Vector3.Up * (HasHeadroom(floor) ? PlayerSize.CrouchingEye : PlayerSize.CrawlingEye), thing);

    /// <summary>
    /// Whether, with room to stand on a floor, the beam's ray from a standing eye meets a thing before anything else at
    /// one of the heights that it aims at: over a shelf's edge, the top of a flat thing may show where its middle doesn't.
    /// </summary>
    private static bool InStandingSight(Vector3 floor, PhysGrabObject thing) =>
        HasRoomToStand(floor)
        && Higher.Any(share =>
            Meets(
                floor + Vector3.Up * PlayerSize.StandingEye,
                thing,
                Calc.Lerp(thing.centerPoint, thing.centerPoint.WithY(Top(thing)), share)
            )
        );

    private static bool Meets(Vector3 eye, PhysGrabObject thing, Vector3? point = null)
    {
        var toward = (point ?? thing.centerPoint) - eye;
        return !Physics.Raycast(eye, toward, out var hit, toward.Length(), Sight, triggers: false)
            || hit.Node.FindAbove<PhysGrabObject>() == thing;
    }
}
