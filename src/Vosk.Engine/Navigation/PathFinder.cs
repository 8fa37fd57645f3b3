namespace Vosk.Engine;

/// <summary>Plans paths on one mesh: a search over its portals, then a string pulled taut through them.</summary>
internal sealed class PathFinder(NavGraph graph)
{
    private const int None = -1;

    /// <summary>Overrating the way still to go spares most of the search and costs a few per cent of length.</summary>
    private const float Eagerness = 1.1f;

    private readonly Visit[] visits = new Visit[graph.Portals.Length];
    private readonly PriorityQueue<int, float> open = new(graph.Portals.Length * 2);
    private readonly List<int> corridor = new(512);
    private int search;

    public NavGraph Graph => graph;

    /// <summary>Finds where a walk toward a target ends: at the nearest point that can be reached from the start.</summary>
    public NavPathStatus FindEnd(NavPoint start, Vector3 target, out NavPoint end)
    {
        if (!graph.Nearest(target, float.PositiveInfinity, out end, graph.IslandOf(start)))
        {
            return NavPathStatus.Invalid;
        }

        var miss = target - end.Position;
        var reached =
            miss.Flat.Length() <= graph.Settings.AgentRadius && MathF.Abs(miss.Y) <= graph.Settings.AgentHeight;
        return reached ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Fills a path with the corners between two points of one island.</summary>
    public void Connect(NavPoint start, NavPoint end, NavPath path)
    {
        path.Clear();
        path.Add(start);
        if (!graph.IsClear(start, end))
        {
            Search(start, end);
            PullString(start.Position, end.Position, path);
        }

        AddCorner(path, end);
    }

    /// <summary>Extends a path, first dropping the corners at its end that the new one makes needless.</summary>
    public void AddCorner(NavPath path, NavPoint corner)
    {
        while (path.Count >= 2 && graph.IsClear(path[^2], corner))
        {
            path.RemoveAt(path.Count - 1);
        }

        path.Add(corner);
    }

    private void Search(NavPoint start, NavPoint end)
    {
        search++;
        open.Clear();
        corridor.Clear();
        Expand(start.Patch, None, start.Position, 0f, end.Position);
        while (open.TryDequeue(out var portal, out _))
        {
            ref var visit = ref visits[portal];
            if (visit.Closed)
            {
                continue;
            }

            visit.Closed = true;
            if (graph.Portals[portal].To == end.Patch)
            {
                for (var i = portal; i != None; i = visits[i].Previous)
                {
                    corridor.Add(i);
                }

                corridor.Reverse();
                return;
            }

            Expand(graph.Portals[portal].To, portal, visit.Point, visit.Cost, end.Position);
        }
    }

    private void Expand(int patch, int entrance, Vector3 from, float cost, Vector3 goal)
    {
        var behind = entrance == None ? None : graph.Portals[entrance].From;
        for (var i = graph.Patches[patch].FirstPortal; i < graph.Patches[patch].PortalEnd; i++)
        {
            ref var visit = ref visits[i];
            var known = visit.Search == search;
            if (graph.Portals[i].To == behind || (known && visit.Closed))
            {
                continue;
            }

            var point = graph.Portals[i].Crossing(from, goal);
            var walked = cost + Vector3.Distance(from, point);
            var estimate = walked + Vector3.Distance(point, goal) * Eagerness;
            if (!known || estimate < visit.Estimate)
            {
                visit = new Visit(search, entrance, point, walked, estimate, Closed: false);
                open.Enqueue(i, estimate);
            }
        }
    }

    /// <summary>Narrows a funnel portal by portal; where its sides cross, the path turns and a new funnel opens.</summary>
    private void PullString(Vector3 apex, Vector3 goal, NavPath path)
    {
        var (left, right) = (apex, apex);
        var (leftAt, rightAt) = (None, None);
        for (var i = 0; i <= corridor.Count; i++)
        {
            var nextLeft = i < corridor.Count ? graph.Portals[corridor[i]].Left : goal;
            var nextRight = i < corridor.Count ? graph.Portals[corridor[i]].Right : goal;
            var turnsLeft = Leftness(apex, left, nextRight) > 0f;
            if (turnsLeft || Leftness(apex, right, nextLeft) < 0f)
            {
                (apex, i) = turnsLeft ? (left, leftAt) : (right, rightAt);
                AddCorner(path, new NavPoint(apex, graph.Portals[corridor[i]].To));
                (left, right) = (apex, apex);
                continue;
            }

            if (Leftness(apex, left, nextLeft) <= 0f)
            {
                (left, leftAt) = (nextLeft, i);
            }

            if (Leftness(apex, right, nextRight) >= 0f)
            {
                (right, rightAt) = (nextRight, i);
            }
        }
    }

    /// <summary>Positive when a point lies to the left of a line, seen from above.</summary>
    private static float Leftness(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Z - from.Z) - (to.Z - from.Z) * (point.X - from.X);

    private record struct Visit(int Search, int Previous, Vector3 Point, float Cost, float Estimate, bool Closed);
}
