namespace Vosk.Engine;

/// <summary>A world's navigation mesh and the agents that walk on it.</summary>
public sealed class NavigationSystem(World world)
{
    /// <summary>How far from the mesh an agent or the start of a path may be and still find it.</summary>
    internal const float SnapRadius = 5f;

    private readonly List<NavAgent> agents = [];

    /// <summary>The square metres that can be walked; 0 before the first bake.</summary>
    public float Area => Finder?.Graph.Area ?? 0f;

    internal PathFinder? Finder { get; set; }

    /// <inheritdoc cref="NavMesh.Sample" />
    public bool Sample(Vector3 position, out Vector3 nearest, float radius)
    {
        var found = Locate(position, radius, out var point);
        nearest = found ? point.Position : position;
        return found;
    }

    /// <inheritdoc cref="NavMesh.CalculatePath" />
    public bool CalculatePath(Vector3 start, Vector3 target, NavPath path)
    {
        path.Clear();
        if (!Locate(start, SnapRadius, out var from))
        {
            return false;
        }

        var status = Finder!.FindEnd(from, target, out var end);
        if (status == NavPathStatus.Invalid)
        {
            return false;
        }

        Finder.Connect(from, end, path);
        path.Status = status;
        return true;
    }

    internal bool Locate(Vector3 position, float radius, out NavPoint point)
    {
        point = default;
        return Finder is not null && Finder.Graph.Nearest(position, radius, out point);
    }

    internal void Add(NavAgent agent) => agents.Add(agent);

    internal void Remove(NavAgent agent) => agents.Remove(agent);

    internal void Update()
    {
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].Advance(world.Clock.FrameDelta);
        }
    }
}
