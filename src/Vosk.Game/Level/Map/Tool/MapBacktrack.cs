/*
 * Lays a trail of dots over the map from the player towards the current goal, round after round.
 * OnStart spawns the dots once at zero scale, and the Backtrack routine reuses them: it plans a
 * path, then hands one dot after another to TryShowFurtherOn. The walk's place is kept in
 * currentPointPosition and currentPointCorner between those calls, so TryPlanPath has to reset
 * both before a round's first dot.
 */
namespace Vosk.Game;

/// <summary>The dots on the map that lead to the active extraction point, and in the end to the truck.</summary>
public sealed class MapBacktrack : Script
{
    private const float NearDistance = 10f;
    private const float IdleWait = 0.25f;

    public required Template pointPrefab;
    public required int amount;

    /// <summary>In metres of the world.</summary>
    public required float spacing;
    public required float pointWait;

    public readonly List<MapBacktrackPoint> points = [];

    private readonly NavPath path = new();
    private Vector3 truckDestination;
    private Vector3 currentPointPosition;
    private int currentPointCorner;

    protected override void OnStart()
    {
        for (var index = 0; index < amount; index++)
        {
            var dot = pointPrefab.Spawn(Node);
            dot.Name = $"Point {index}";
            dot.LocalScale = Vector3.Zero;
            points.Add(dot.Get<MapBacktrackPoint>());
        }

        StartRoutine(Backtrack());
    }

    private IEnumerator<Wait> Backtrack()
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return LevelGenerator.Poll;
        }

        yield return Wait.Seconds(0.5f);
        // The search runs once and skips points whose Room is still null, so the rooms must have
        // claimed their points by now.
        FindTruck();
        while (true)
        {
            while (!TryPlanPath())
            {
                yield return Wait.Seconds(IdleWait);
            }

            var pathGoesOn = true;
            for (var currentPoint = 0; currentPoint < points.Count && pathGoesOn; currentPoint++)
            {
                pathGoesOn = TryShowFurtherOn(points[currentPoint]);
                yield return Wait.Seconds(pointWait);
            }

            // Show starts a new growth without stopping an old one, so the next round must not
            // reuse a dot that still grows.
            while (points.Exists(static dot => dot.animating))
            {
                yield return Wait.Seconds(0.05f);
            }

            yield return Wait.Seconds(pointWait);
        }
    }

    private void FindTruck()
    {
        var point = LevelGenerator.Instance.LevelPathPoints.Find(point => point.Room != null && point.Room.Truck);
        if (point != null)
        {
            truckDestination = point.Node.Position;
        }
    }

    private Vector3 Destination(Vector3 start)
    {
        var round = RoundDirector.instance;
        if (round.allExtractionPointsCompleted)
        {
            return truckDestination;
        }

        // With no current extraction point the start itself is returned; its distance of 0 makes
        // TryPlanPath refuse the round.
        return round.extractionPointCurrent != null ? round.extractionPointCurrent.Node.Position : start;
    }

    private bool TryPlanPath()
    {
        var map = Map.Instance;
        if (!map.Active)
        {
            return false;
        }

        var start = PlayerAvatar.instance.LastNavmeshPosition;
        var destination = Destination(start);
        // Nearness counts only within one layer: a goal 6 m away gets no dots there, but does when
        // it lies on another layer.
        if (map.LayerAt(start) == map.LayerAt(destination) && Vector3.Distance(start, destination) < NearDistance)
        {
            return false;
        }

        NavMesh.CalculatePath(start, destination, path);
        currentPointCorner = 0;
        currentPointPosition = start;
        return true;
    }

    /// <summary>Walks one spacing along the path and shows the dot there, unless the path ends first.</summary>
    private bool TryShowFurtherOn(MapBacktrackPoint dot)
    {
        var budget = spacing;
        // A corner nearer than the budget is used up and the rest carried round the bend. With a
        // spacing of 2 and corners at 0, 1.5 and 5 on a line, 0.5 is left at 1.5 and the dot lands
        // at 2. The return skips the increment, so the next dot heads for the same corner and
        // lands at 4; the one after finds only 1 left and ends the round.
        for (; currentPointCorner < path.Corners.Length; currentPointCorner++)
        {
            var corner = path.Corners[currentPointCorner];
            var distance = Vector3.Distance(currentPointPosition, corner);
            currentPointPosition = Calc.MoveTowards(currentPointPosition, corner, budget);
            if (distance >= budget)
            {
                var map = Map.Instance;
                dot.Show(sameLayer: map.LayerAt(currentPointPosition) == map.PlayerLayer);
                dot.Node.Position = currentPointPosition.Flat * map.Scale + map.OverLayerParent.Position;
                return true;
            }

            budget -= distance;
        }

        return false;
    }
}
