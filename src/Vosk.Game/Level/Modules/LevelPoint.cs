/*
 * Registers waypoints with the level generator, links facing doorways and reports points that are
 * badly placed. OnStart adds the point to LevelPathPoints, the list that ModuleConnectSetup
 * searches once the level is generated. NavMeshCheck waits half a second longer, as it judges the
 * links and the Room that must be written first.
 */
namespace Vosk.Game;

/// <summary>A waypoint. One at a doorway faces outward, and links itself to the point that faces it.</summary>
public sealed class LevelPoint : Script
{
    private const float LinkRange = 15f;
    private const float LinkAlignment = 0.8f;
    private const float NavMeshTolerance = 0.5f;

    public bool ModuleConnect;
    public bool Truck;
    public List<LevelPoint> ConnectedPoints = [];

    /// <summary>Written by the room that contains the point.</summary>
    public RoomVolume? Room;
    public bool inStartRoom;
    public bool ModuleConnected;

    protected override void OnStart()
    {
        var generator = LevelGenerator.Instance;
        generator.LevelPathPoints.Add(this);
        if (Truck)
        {
            generator.LevelPathTruck = this;
        }

        inStartRoom = FindAbove<StartRoom>() != null;
        if (ModuleConnect)
        {
            StartRoutine(LevelGenerator.WhenGenerated(ModuleConnectSetup));
        }

        StartRoutine(NavMeshCheck());
    }

    /// <summary>Every point that is the nearest so far gets a link, and keeps it when a nearer one turns up.</summary>
    private void ModuleConnectSetup()
    {
        // With candidates at 12, 9 and 10 m in list order, the first two are linked and the third
        // isn't. The point meets itself in the list too, but IsFacedBy rejects it, since its
        // forward can't oppose itself.
        var closest = LinkRange;
        foreach (var other in LevelGenerator.Instance.LevelPathPoints)
        {
            var distance = Vector3.Distance(Node.Position, other.Node.Position);
            if (other.ModuleConnect && distance < closest && IsFacedBy(other.Node))
            {
                ConnectedPoints.Add(other);
                closest = distance;
            }
        }

        ModuleConnected = true;
    }

    /// <summary>
    /// Both must look in opposite directions, to within about 37 degrees, and the other must look
    /// at this point. A point 4 m ahead of the other and 2 m aside gives 0.89 and passes; 4 m aside
    /// gives 0.71 and fails. The second test also rejects points that stand back to back.
    /// </summary>
    private bool IsFacedBy(Node other) =>
        Vector3.Dot(other.Forward, Node.Forward) <= -LinkAlignment
        && Vector3.Dot(other.Forward, (Node.Position - other.Position).Normalized) > LinkAlignment;

    private IEnumerator<Wait> NavMeshCheck()
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return LevelGenerator.Poll;
        }

        yield return Wait.Seconds(0.5f);
        var faults = Faults().ToList();
        faults.ForEach(fault => Log.Error($"{fault} ({Node.Path})"));
        if (faults.Count > 0 && GameSettings.Current.Editor)
        {
            AssetManager.instance.debugLevelPointError.Spawn(Node.Position);
        }
    }

    private IEnumerable<string> Faults()
    {
        if (!NavMesh.IsNear(Node.Position, NavMeshTolerance))
        {
            yield return "Level Point not on Navmesh! Fix!";
        }

        if (Room == null)
        {
            yield return "Level Point did not find a room volume!! Fix!!!";
        }

        foreach (var other in ConnectedPoints)
        {
            // A link has to be mutual; each one-sided link yields its own fault.
            if (other == null || !other.ConnectedPoints.Contains(this))
            {
                yield return "Level Point not fully connected! Fix!!";
            }
        }
    }
}
