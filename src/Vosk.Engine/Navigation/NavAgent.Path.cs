namespace Vosk.Engine;

public sealed partial class NavAgent
{
    /// <summary>A path is only bent at its end until that has drifted by this share of its length.</summary>
    private const float DriftShare = 0.2f;

    private const float LeastDrift = 1f;

    /// <summary>A corner within this height of the agent is on its level, not on a storey above or below.</summary>
    private const float SameLevel = 1f;

    /// <summary>How long the next corner may be out of sight, after a wide turn, before the path is planned anew.</summary>
    private const float Patience = 0.2f;

    private readonly NavPath path = new();
    private Vector3 target;
    private Vector3 plannedEnd;
    private float lostFor;
    private bool asked;

    public bool HasPath => path.Status != NavPathStatus.Invalid;

    /// <summary>What is left of the path, starting at the agent. The agent goes on changing this very object.</summary>
    public NavPath Path => path;

    /// <summary>The end of the path, or the agent's own position without one.</summary>
    public Vector3 Destination => HasPath ? path[^1].Position : Node.Position;

    /// <summary>The next corner of the path, or the agent's own position without one.</summary>
    public Vector3 SteeringTarget => HasPath ? path[1].Position : Node.Position;

    public float RemainingDistance => path.Length;

    /// <summary>
    /// Plans a path at once. Repeating a destination is free, and following a moving one is cheap. False, and no path,
    /// when the agent is disabled or off the mesh.
    /// </summary>
    public bool SetDestination(Vector3 position)
    {
        if (!Settle())
        {
            return false;
        }

        asked = true;
        if (HasPath && position == target)
        {
            return true;
        }

        target = position;
        var status = finder!.FindEnd(place, target, out var end);
        if (status != NavPathStatus.Invalid && TryBendTo(end))
        {
            path.Status = status;
        }
        else
        {
            Plan(status, end);
        }

        return HasPath;
    }

    /// <summary>Drops the path; the agent brakes where it is.</summary>
    public void ResetPath() => path.Clear();

    /// <summary>Fills a path from the agent toward a position, without walking it.</summary>
    public bool CalculatePath(Vector3 position, NavPath result)
    {
        result.Clear();
        return Settle() && World.Navigation.CalculatePath(place.Position, position, result);
    }

    private bool TryBendTo(NavPoint end)
    {
        var drift = Vector3.Distance(end.Position, plannedEnd);
        if (!HasPath || drift > MathF.Max(LeastDrift, path.Length * DriftShare))
        {
            return false;
        }

        if (!finder!.Graph.IsClear(path[^1], end))
        {
            return false;
        }

        finder.AddCorner(path, end);
        return true;
    }

    private void Replan() => Plan(finder!.FindEnd(place, target, out var end), end);

    private void Plan(NavPathStatus status, NavPoint end)
    {
        path.Clear();
        if (status != NavPathStatus.Invalid)
        {
            finder!.Connect(place, end, path);
            path.Status = status;
            plannedEnd = end.Position;
            lostFor = 0f;
        }
    }

    private void FollowCorners(float seconds)
    {
        var graph = finder!.Graph;
        while (path.Count > 2 && (IsAt(path[1]) || graph.IsClear(place, path[2])))
        {
            path.RemoveAt(1);
        }

        lostFor = graph.IsClear(place, path[1]) ? 0f : lostFor + seconds;
        if (lostFor > Patience)
        {
            Replan();
        }
    }

    private bool IsAt(NavPoint corner) => IsWithin(corner, 0.01f);

    /// <summary>
    /// Near as seen from above, and on the same level. Two patches that meet may give their common edge two heights,
    /// so a corner straight above or below the agent can't be walked to; it is reached already.
    /// </summary>
    private bool IsWithin(NavPoint corner, float distance)
    {
        var offset = corner.Position - place.Position;
        return offset.Flat.LengthSquared() <= distance * distance && MathF.Abs(offset.Y) < SameLevel;
    }
}
