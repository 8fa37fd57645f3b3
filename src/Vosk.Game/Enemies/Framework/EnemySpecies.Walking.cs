namespace Vosk.Game;

public abstract partial class EnemySpecies<TState>
{
    /// <summary>How long a walk may be stuck before it is given up.</summary>
    protected const float StuckPatience = 5f;

    private const float StuckAfterSeconds = 2f;
    private const float Anywhere = 999f;

    public Vector3 agentDestination;

    /// <summary>Drops the path, and brings the agent back to the body.</summary>
    protected void Halt() => HaltAt(Body.Node.Position);

    /// <summary>Drops the path, and brings the agent to a point, such as under the feet of one that hovers.</summary>
    protected void HaltAt(Vector3 point)
    {
        Agent.ResetPath();
        Agent.Warp(point);
    }

    /// <summary>Like <see cref="TimeIsUp"/>, but only the time in which the body doesn't move is spent.</summary>
    protected bool StuckTooLong() => Body.notMovingTimer > StuckAfterSeconds ? TimeIsUp() : stateTimer <= 0f;

    /// <summary>Walks to the destination, and answers whether the walk is over: arrived, or stuck for too long.</summary>
    protected bool WalkEnds(float arrivalDistance)
    {
        Agent.SetDestination(agentDestination);
        return StuckTooLong() || Vector3.Distance(Node.Position, agentDestination) < arrivalDistance;
    }

    /// <summary>A point within a band around the enemy, or else any.</summary>
    protected LevelPoint? RoamPoint(float minDistance, float maxDistance) =>
        KelmFunc.LevelPointGet(Node.Position, minDistance, maxDistance)
        ?? KelmFunc.LevelPointGet(Node.Position, 0f, Anywhere);

    /// <summary>A point within a band around the players, or else the one farthest from them.</summary>
    protected LevelPoint? LeavePoint(float minDistance, float maxDistance) =>
        KelmFunc.LevelPointGetPlayerDistance(Node.Position, minDistance, maxDistance)
        ?? KelmFunc.LevelPointGetFurthestFromPlayer(Node.Position, 5f);

    /// <summary>Makes a random spot of ground near a point the destination. If there is none, the old one stays.</summary>
    protected bool PickDestinationNear(LevelPoint? point, float spread = 3f)
    {
        if (!KelmFunc.TryGroundNear(point, spread, out var ground))
        {
            return false;
        }

        agentDestination = ground;
        return true;
    }

    /// <summary>
    /// In the first frames of a leave: picks somewhere far from the players, and tries again the next frame while
    /// there is nowhere. Answers whether the walk there has begun.
    /// </summary>
    protected bool SetOffToLeave()
    {
        if (stateImpulse)
        {
            stateTimer = StuckPatience;
            if (!PickDestinationNear(LeavePoint(30f, 50f)))
            {
                return false;
            }

            stateImpulse = false;
        }

        return true;
    }
}
