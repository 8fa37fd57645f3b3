namespace Vosk.Game;

/// <summary>An enemy's navigation agent. Every pause and override ends by itself, so callers repeat them.</summary>
public sealed class EnemyNavMeshAgent : Script
{
    private const float MeshReach = 5f;
    private const float ShortestWarp = 1f;

    /// <summary>What <see cref="GetPoint"/> answers without a path: far from everything, and no place to go.</summary>
    public static readonly Vector3 NoPoint = new(-1000f, 1000f, 1000f);

    public bool updateRotation;

    public NavAgent Agent = null!;
    public Vector3 AgentVelocity;
    public float DefaultSpeed;
    public float DefaultAcceleration;

    private readonly NavPath plannedPath = new();
    private readonly NavPath emptyPath = new();
    private float StopTimer;
    private float DisableTimer;
    private float OverrideTimer;
    private float SetPathTimer;

    protected override void OnCreate()
    {
        Agent = Get<NavAgent>();
        Agent.Enabled = KelmFunc.IsMasterClientOrSingleplayer();
        Agent.UpdateRotation &= updateRotation;
        DefaultSpeed = Agent.Speed;
        DefaultAcceleration = Agent.Acceleration;
    }

    protected override void OnFrame()
    {
        AgentVelocity = Agent.Velocity;
        Countdown.Run(ref SetPathTimer);
        Agent.Enabled = !Countdown.Run(ref DisableTimer);
        if (!Agent.Enabled)
        {
            return;
        }

        Agent.IsStopped = Countdown.Run(ref StopTimer);
        if (Countdown.Ends(ref OverrideTimer))
        {
            UpdateAgent(DefaultSpeed, DefaultAcceleration);
        }
    }

    /// <summary>Puts the agent somewhere else, unless that is within a metre or far from the mesh.</summary>
    public void Warp(Vector3 position)
    {
        if (Vector3.Distance(Node.Position, position) < ShortestWarp)
        {
            return;
        }

        Agent.Enabled |= IsDisabled();
        if (OnNavmesh(position))
        {
            Agent.Warp(position);
            Agent.Enabled &= !IsDisabled();
        }
    }

    /// <summary>Like <see cref="Warp"/>, but the agent walks on as before.</summary>
    public void AgentMove(Vector3 position)
    {
        if (!OnNavmesh(position))
        {
            return;
        }

        var (velocity, destination) = (Agent.Velocity, Agent.Destination);
        Warp(position);
        SetDestination(destination);
        Agent.Velocity = velocity;
    }

    public void ResetPath()
    {
        if (Agent.Enabled && HasPath())
        {
            Agent.ResetPath();
        }
    }

    public void SetDestination(Vector3 position)
    {
        if (!Agent.Enabled)
        {
            return;
        }

        if (!Agent.HasPath)
        {
            SetPathTimer = 0.1f;
        }

        Agent.SetDestination(position);
    }

    /// <summary>Also true for a moment after a path was asked for.</summary>
    public bool HasPath() => SetPathTimer > 0f || Agent.HasPath;

    /// <summary>Holds the agent for a time; 0 lets it go on.</summary>
    public void Stop(float time)
    {
        if (Agent.Enabled)
        {
            StopTimer = time;
            Agent.IsStopped = time != 0f;
        }
    }

    public bool IsStopped() => StopTimer > 0f;

    /// <summary>Frees the node from the mesh for a time.</summary>
    public void Disable(float time)
    {
        Agent.Enabled = false;
        DisableTimer = time;
    }

    public void Enable()
    {
        if (IsDisabled())
        {
            Agent.Enabled = true;
            DisableTimer = 0f;
        }
    }

    public bool IsDisabled() => DisableTimer > 0f;

    public void OverrideAgent(float speed, float acceleration, float time)
    {
        UpdateAgent(speed, acceleration);
        OverrideTimer = time;
    }

    public void UpdateAgent(float speed, float acceleration)
    {
        Agent.Speed = speed;
        Agent.Acceleration = acceleration;
    }

    public bool OnNavmesh(Vector3 position) => NavMesh.IsNear(position, MeshReach);

    /// <summary>Whether the path ends near a target. Without a path, nothing says that it doesn't.</summary>
    public bool CanReach(Vector3 _target, float _range) =>
        !Agent.HasPath || Vector3.Distance(GetPoint(), _target) <= _range;

    /// <summary>The end of the path, or <see cref="NoPoint"/>.</summary>
    public Vector3 GetPoint() => Agent.HasPath ? Agent.Path.Corners[^1] : NoPoint;

    public Vector3 GetDestination() => Agent.HasPath ? Agent.Destination : Node.Position;

    /// <summary>Plans a path without walking it. The next call reuses the answer.</summary>
    public NavPath CalculatePath(Vector3 position) =>
        Agent.Enabled && Agent.CalculatePath(position, plannedPath) ? plannedPath : emptyPath;
}
