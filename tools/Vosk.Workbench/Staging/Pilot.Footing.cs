namespace Vosk.Workbench;

// Keeping clear of drops: a blow can fling a body several metres, and a pit or a drop is no place to land, so a player
// who fights picks ground that holds out all round as far as a blow carries him.
public sealed partial class Pilot
{
    // Bearings this close together leave no gap between them that a pit could hide in, within a blow's reach.
    private const int FootingBearings = 24;
    private const float FootingStep = 0.75f;

    // Lower than this under the spot is a drop; a step or a ramp is not.
    private const float DeepestStep = 1.5f;

    // A body that is flung flies over furniture, but not through a wall or above a doorway.
    private const float FlightHeight = 1.8f;

    // Spots this close together stand on the same footing.
    private const float FootingGrain = 0.5f;

    private const float FootingSearchStep = 1.5f;

    private readonly NavPath footingPath = new();

    private readonly Dictionary<(int, int, int, float), bool> footing = [];

    /// <summary>
    /// Whether the floor under a point (the feet, or a thing lying about) holds out in every direction as far as
    /// <paramref name="reach"/>, or up to the wall that would stop a flung body first: no pit and no drop.
    /// </summary>
    public bool IsSureFooting(Vector3 point, float reach)
    {
        if (!Physics.Raycast(point + Vector3.Up * 0.3f, Vector3.Down, out var under, 3f, Sight, triggers: false))
        {
            return false;
        }

        var floor = under.Point;
        var key = (
            Calc.RoundToInt(floor.X / FootingGrain),
            Calc.RoundToInt(floor.Y / FootingGrain),
            Calc.RoundToInt(floor.Z / FootingGrain),
            reach
        );
        if (!footing.TryGetValue(key, out var sure))
        {
            sure = HoldsOut(floor, reach);
            footing[key] = sure;
        }

        return sure;
    }

    /// <summary>
    /// The nearest spot on the paths around the feet, on their storey and no farther than <paramref name="farthest"/>,
    /// whose footing is sure as far as <paramref name="reach"/> (see <see cref="IsSureFooting"/>), and that passes
    /// <paramref name="also"/> if that is given.
    /// </summary>
    public bool TryFindSureFooting(
        float reach,
        out Vector3 spot,
        float farthest = 12f,
        Func<Vector3, bool>? also = null
    )
    {
        for (var radius = FootingSearchStep; radius <= farthest; radius += FootingSearchStep)
        {
            for (var bearing = 0; bearing < FootingBearings; bearing++)
            {
                var way = Quaternion.Euler(0f, bearing * 360f / FootingBearings, 0f) * Vector3.Forward;
                if (
                    NavMesh.Sample(Feet + way * radius, out spot, 1f)
                    && MathF.Abs(spot.Y - Feet.Y) < 1f
                    && IsSureFooting(spot, reach)
                    && also?.Invoke(spot) != false
                    && NavMesh.CalculatePath(Feet, spot, footingPath)
                )
                {
                    return true;
                }
            }
        }

        spot = Feet;
        return false;
    }

    /// <summary>
    /// Steps away from the edge of a drop where the paths lead only over it, the way the floor holds out farthest, as far
    /// as <paramref name="reach"/>. Answers whether he stepped.
    /// </summary>
    public bool TryStepFromEdge(float reach)
    {
        var feet = Feet;
        var ways = Enumerable
            .Range(0, FootingBearings)
            .Select(bearing => Quaternion.Euler(0f, bearing * 360f / FootingBearings, 0f) * Vector3.Forward)
            .Where(way => !IsDropAhead(way))
            .Select(way =>
                (
                    Way: way,
                    Room: Enumerable
                        .Range(1, (int)(reach / FootingStep))
                        .TakeWhile(step => IsGround(feet + way * (step * FootingStep), DeepestStep))
                        .Count()
                )
            )
            .Where(way => way.Room > 0)
            .OrderByDescending(way => way.Room)
            .ToList();
        foreach (var (way, room) in ways.Take(3))
        {
            if (TryWalkTo(feet + way * MathF.Min(room * FootingStep, StepBack * 2f), within: 0.3f))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether nothing stands within <paramref name="room"/> of a spot, all round, at the height of a swing.</summary>
    public static bool IsOpenFloor(Vector3 spot, float room)
    {
        var swing = spot + Vector3.Up * 1.2f;
        for (var bearing = 0; bearing < FootingBearings; bearing++)
        {
            var way = Quaternion.Euler(0f, bearing * 360f / FootingBearings, 0f) * Vector3.Forward;
            if (Physics.Raycast(swing, way, out _, room, Sight, triggers: false))
            {
                return false;
            }
        }

        return true;
    }

    private static bool HoldsOut(Vector3 floor, float reach)
    {
        var flight = floor + Vector3.Up * FlightHeight;
        for (var bearing = 0; bearing < FootingBearings; bearing++)
        {
            var way = Quaternion.Euler(0f, bearing * 360f / FootingBearings, 0f) * Vector3.Forward;
            var open = Physics.Raycast(flight, way, out var wall, reach, Sight, triggers: false)
                ? wall.Distance
                : reach;
            for (var step = FootingStep; step <= open; step += FootingStep)
            {
                var above = floor + way * step + Vector3.Up * 0.5f;
                if (!Physics.Raycast(above, Vector3.Down, out _, 0.5f + DeepestStep, Sight, triggers: false))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
