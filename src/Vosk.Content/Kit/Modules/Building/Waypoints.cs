/*
 * The constructor does the searching: it samples the grid into spots, puts a point at each exit,
 * fills the largest connected ground with more, and floods outwards from them all to find the
 * links. Build only turns the result into nodes. A point's index in the list ties it together: it
 * is the owner number in Flood, the end of a link, and the place in the built list.
 */
namespace Vosk.Content;

/// <summary>
/// Finds a plan's level points: spots in the open, a few metres apart, on the ground that can be walked. Two are linked
/// when the ground that is nearest to each of them meets.
/// </summary>
internal sealed class Waypoints
{
    private const float Pitch = 0.5f;
    /// <summary>
    /// Also stands in for the distance to the nearest obstacle when there are none, as it exceeds
    /// the largest clearance.
    /// </summary>
    private const float Spacing = 4;
    /// <summary>
    /// The greatest difference in height between neighbouring spots that still counts as walkable.
    /// </summary>
    private const float Climb = 0.45f;
    private const float Headroom = 1.8f;
    private const float HighHeadroom = 3.6f;
    private const float ExitInset = 1.7f;

    // A walker needs the first of these around it, and a point the second.
    private static readonly float[] Clearances = [0.55f, 0.9f, 1.4f];

    private readonly PlanGrid grid;
    private readonly List<Obstacle> obstacles;
    private readonly ILookup<(int X, int Z), Spot> spots;
    /// <summary>
    /// An exit's place is exact, while its spot is merely the nearest one, from which the flood
    /// starts.
    /// </summary>
    private readonly List<(Placement Place, bool IsExit, Spot Spot)> points = [];
    /// <summary>
    /// Each pair has its lower index first, so a link found from both sides is kept once.
    /// </summary>
    private readonly SortedSet<(int From, int To)> links = [];

    public Waypoints(PlanGrid grid, List<Obstacle> obstacles)
    {
        (this.grid, this.obstacles) = (grid, obstacles);
        var all = FindSpots().ToList();
        // Must be filled before the first flood, which looks up neighbours here.
        spots = all.ToLookup(spot => (spot.X, spot.Z));
        // Exits come first, so that the points added later keep their distance from them. If there
        // is an exit, there must be at least one spot.
        foreach (var side in grid.Exits)
        {
            var inside = grid.ExitOn(side) - side.Direction * ExitInset;
            points.Add((new(inside, side.Yaw), true, all.MinBy(spot => Vector3.Distance(spot.Position, inside))!));
        }

        // A clearance of 2 means that 0.9 is free all round.
        var open = MainGround(all).Where(spot => spot.Clearance >= 2 && grid[spot.Position]!.Kind != CellKind.Stairs);
        // Earlier spots win and crowd out later ones, so the tall and open places are taken first.
        foreach (var spot in open.OrderByDescending(spot => spot.IsHigh).ThenByDescending(spot => spot.Clearance))
        {
            if (!grid[spot.Position]!.IsInWall && !points.Exists(point => Crowds(point.Spot.Position, spot.Position)))
            {
                points.Add((new(spot.Position), false, spot));
            }
        }

        Flood(points.Select(point => point.Spot));
    }

    public List<LevelPoint> Build(Node parent)
    {
        var node = parent.Child("Level Points");
        var built = points.ConvertAll(point => node.LevelPoint(point.Place.Position, point.Place.Yaw, point.IsExit));
        foreach (var (from, to) in links)
        {
            built[from].Link(built[to]);
        }

        return built;
    }

    /// <summary>
    /// Points in different rooms never crowd each other, however close, and neither do points on a
    /// deck and on the floor well below it.
    /// </summary>
    private bool Crowds(Vector3 point, Vector3 spot) =>
        grid[point]!.Room == grid[spot]!.Room
        && MathF.Abs(point.Y - spot.Y) < Headroom
        && Vector3.Distance(point, spot) < Spacing;

    private IEnumerable<Spot> FindSpots()
    {
        // A half size of 10 gives a reach of 19, so the samples stop at 9.5, one pitch short of
        // the border.
        var (reachX, reachZ) = ((int)(grid.HalfSize.X / Pitch) - 1, (int)(grid.HalfSize.Y / Pitch) - 1);
        for (var z = -reachZ; z <= reachZ; z++)
        {
            for (var x = -reachX; x <= reachX; x++)
            {
                var ground = new Vector3(x, 0, z) * Pitch;
                foreach (var (height, headroom) in Storeys(ground))
                {
                    var feet = ground.WithY(height);
                    var free = obstacles.Select(obstacle => obstacle.DistanceTo(feet)).DefaultIfEmpty(Spacing).Min();
                    // Counts the radii that fit, smallest first: 1.0 of free space on level ground
                    // passes 0.55 and 0.9 and gives 2.
                    var clearance = Clearances.TakeWhile(radius => radius <= free && IsLevel(feet, radius)).Count();
                    if (clearance > 0)
                    {
                        yield return new(x, z, feet, clearance, headroom >= HighHeadroom);
                    }
                }
            }
        }
    }

    /// <summary>The heights at which one can stand upright over a point.</summary>
    private IEnumerable<(float Height, float Headroom)> Storeys(Vector3 point)
    {
        if (grid[point] is not { } cell)
        {
            yield break;
        }

        var floor = grid.FloorAt(point);
        var headroom = (cell.Deck ?? cell.Ceiling) - floor;
        if (cell.Kind != CellKind.Pit && headroom > Headroom)
        {
            yield return (floor, headroom);
        }

        // The deck counts even above a pit, whose own floor is left out.
        if (cell.Deck is { } deck)
        {
            yield return (deck, cell.Ceiling - deck);
        }
    }

    /// <summary>
    /// Tests eight points on a circle. One inside a wall has no storey at all and fails, so this
    /// keeps spots off walls as well as brinks.
    /// </summary>
    private bool IsLevel(Vector3 feet, float radius) =>
        Enumerable
            .Range(0, 8)
            .Select(turn => feet + Quaternion.Euler(0, turn * 45, 0) * Vector3.Forward * radius)
            .All(point => Storeys(point).Any(storey => MathF.Abs(storey.Height - feet.Y) <= Climb));

    /// <summary>The largest stretch of connected spots.</summary>
    private List<Spot> MainGround(List<Spot> all)
    {
        HashSet<Spot> seen = [];
        List<Spot> largest = [];
        // The filter runs as the loop goes on, so a spot reached by an earlier flood starts no new
        // one. A flood from a single start has one owner and adds no links.
        foreach (var start in all.Where(spot => !seen.Contains(spot)))
        {
            var ground = Flood([start]);
            seen.UnionWith(ground);
            largest = ground.Count > largest.Count ? ground : largest;
        }

        return largest;
    }

    /// <summary>Spreads from all sources at once, links those that meet, and answers what was reached.</summary>
    private List<Spot> Flood(IEnumerable<Spot> sources)
    {
        List<Spot> reached = [.. sources];
        // If two sources share a spot, the first one owns it.
        var owners = reached.Index().DistinctBy(at => at.Item).ToDictionary(at => at.Item, at => at.Index);
        // The list is both queue and result, and it grows during the loop. Taking it in order
        // spreads all sources evenly, so each spot goes to a source with the fewest steps to it.
        for (var next = 0; next < reached.Count; next++)
        {
            var (spot, owner) = (reached[next], owners[reached[next]]);
            var around = Sides.All.SelectMany(side =>
                spots[(spot.X + (int)side.Direction.X, spot.Z + (int)side.Direction.Z)]
            );
            foreach (var other in around.Where(other => MathF.Abs(other.Position.Y - spot.Position.Y) <= Climb))
            {
                if (owners.TryAdd(other, owner))
                {
                    reached.Add(other);
                }
                else if (owners[other] != owner)
                {
                    // The neighbour already belongs to another source, so the two grounds touch
                    // here.
                    links.Add((Math.Min(owner, owners[other]), Math.Max(owner, owners[other])));
                }
            }
        }

        return reached;
    }

    /// <summary>
    /// X and Z count pitches from the middle of the grid, and Clearance runs from 1 to 3.
    /// </summary>
    private sealed record Spot(int X, int Z, Vector3 Position, int Clearance, bool IsHigh);
}
