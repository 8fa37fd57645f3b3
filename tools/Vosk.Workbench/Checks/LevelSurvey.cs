/*
 * Checks a generated level in two lazy passes, so the level must still stand in the world while
 * the faults are being enumerated. The first pass compares each active tile's sides with the
 * layout: an open side must be walkable and a closed one walled. The second starts at the truck
 * and asks whether the level points and extraction points can be reached. Both measure walks over
 * the navigation already in the world, which nothing here bakes.
 */
namespace Vosk.Workbench;

/// <summary>Names the faults of the level that has been generated in the current world.</summary>
public static class LevelSurvey
{
    private const float HalfTile = LevelGenerator.ModuleSize / 2;
    private const float Stride = 1.5f;

    public static IEnumerable<string> Faults() => Edges().Concat(Ways());

    /// <summary>Every point that links lead to from one, and that one.</summary>
    public static HashSet<LevelPoint> LinkedTo(LevelPoint start)
    {
        HashSet<LevelPoint> linked = [start];
        var front = new Queue<LevelPoint>(linked);
        while (front.TryDequeue(out var point))
        {
            // Add returns false for a point already seen, so each point is queued once and loops
            // of links come to an end.
            point.ConnectedPoints.Where(linked.Add).ToList().ForEach(front.Enqueue);
        }

        return linked;
    }

    private static IEnumerable<string> Edges()
    {
        var layout = LevelGenerator.Instance.Layout;
        foreach (var tile in layout.ActiveTiles)
        {
            var (top, right, bottom, left) = layout.SidesOf(tile);
            foreach (var (side, open) in Sides.All.Zip([top, right, bottom, left]))
            {
                var edge = layout.CenterOf(tile) + side.Direction * HalfTile;
                var (inside, outside) = (edge - side.Direction * Stride, edge + side.Direction * Stride);
                // The two spots lie 3 m apart, so an open side allows a detour of up to 4.5 m; a
                // missing way counts as infinite and fails too.
                if (open ? WayBetween(inside, outside) > Stride * 3 : !IsWalled(edge - side.Direction * 0.25f))
                {
                    yield return $"the {side} side of tile ({tile.x}, {tile.y}) is {(open ? "blocked" : "open")}";
                }
            }
        }
    }

    private static IEnumerable<string> Ways()
    {
        var generator = LevelGenerator.Instance;
        var truck = generator.LevelPathTruck;
        var linked = LinkedTo(truck);
        foreach (var point in generator.LevelPathPoints)
        {
            // Links and walkable floor are separate demands: a point fails if either is missing.
            if (!linked.Contains(point) || float.IsInfinity(WayBetween(truck.Node.Position, point.Node.Position)))
            {
                yield return $"no way leads from the truck to {point.Node.Path} at {point.Node.Position:0.0}";
            }
        }

        foreach (var extraction in Scene.FindAll<ExtractionPoint>().Select(point => point.Node))
        {
            if (
                !NavMesh.Sample(extraction.Position, out var near, 4)
                || float.IsInfinity(WayBetween(truck.Node.Position, near))
            )
            {
                yield return $"no way leads from the truck to {extraction.Path}";
            }
        }

        // Straight-line distances, and from linked points only, so an unlinked point at 20 m
        // doesn't count.
        var distances = linked.Select(point => Vector3.Distance(point.Node.Position, truck.Node.Position));
        if (!distances.Any(distance => distance is >= 18 and <= 35))
        {
            yield return "no level point lies 18 to 35 m from the truck, where monsters first appear";
        }
    }

    private static bool IsWalled(Vector3 place) =>
        Physics
            .OverlapSphere(place + Vector3.Up, 0.1f, LayerMask.Of(Layers.Default))
            .Any(solid => solid.Node.Tag == Tags.Wall);

    /// <summary>
    /// Infinity stands for no way, so callers can compare lengths without a separate case.
    /// </summary>
    private static float WayBetween(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        return NavMesh.Leads(from, to, path) ? path.Length : float.PositiveInfinity;
    }
}
