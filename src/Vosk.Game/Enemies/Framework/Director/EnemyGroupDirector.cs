namespace Vosk.Game;

/// <summary>
/// Leads every unit of one kind on a level as one group: it keeps a centre, hands each unit a spot around it, moves
/// the centre now and then, towards a noise or away from the players, and turns the whole group on a player that any
/// unit sees. One per level; the units read its fields every frame and call it from their hooks. Its states run on
/// the master, or alone.
/// </summary>
public abstract class EnemyGroupDirector<TUnit> : Script
    where TUnit : Script
{
    private const float SpokeLength = 2f;
    private const float SpokeStep = 0.1f;
    private const float ChanceStopAfter = 0.5f;
    private const int ChanceStopPercent = 15;
    private const float MeshReach = 5f;
    private const float FloorReach = 5f;
    private const float WallProbeHeight = 0.5f;
    private const float WallProbeLength = 1f;
    private const float NearbyTrigger = 2f;
    private const float AttackSeconds = 3f;
    private const float AttackRefresh = 2f;
    private const float AttackHoldLast = 0.5f;
    private const float SpawnHastening = 30f;

    public enum State
    {
        Idle,
        Leave,
        ChangeDestination,
        Investigate,
        AttackSet,
        AttackPlayer,
        AttackCart,

        /// <summary>A group that goes for things rather than carts uses the same step under this name.</summary>
        AttackValuable = AttackCart,
    }

    public bool debugDraw;
    public bool debugOneOnly;
    public bool debugShortIdle;
    public bool debugLongIdle;

    /// <summary>Parallel lists: unit i walks to destination i.</summary>
    public readonly List<TUnit> units = [];
    public readonly List<Vector3> destinations = [];

    public State currentState = State.ChangeDestination;
    public bool stateImpulse = true;
    public float stateTimer;
    public bool setup;
    public PlayerAvatar? playerTarget;
    public Vector3 attackPosition;

    /// <summary>Where the units look, and what their line of sight aims at.</summary>
    public Vector3 attackVisionPosition;

    protected static readonly LayerMask Floor = LayerMask.Of(Layers.Default);
    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default, Layers.PhysGrabObjectHinge);

    protected override void OnCreate()
    {
        if (!ClaimInstance())
        {
            Node.Destroy();
            return;
        }

        (debugDraw, debugOneOnly, debugShortIdle, debugLongIdle) = (false, false, false, false);
        ClearDeveloperSwitches();
        if (LevelGenerator.Instance is { } level)
        {
            Node.SetParent(level.EnemyParent);
        }

        StartRoutine(Setup());
    }

    /// <summary>Becomes the level's director; false if there already is one.</summary>
    protected abstract bool ClaimInstance();

    /// <summary>Turns off whatever switches a kind keeps for its developers; most keep none.</summary>
    protected virtual void ClearDeveloperSwitches() { }

    protected abstract Enemy EnemyOf(TUnit unit);

    /// <summary>Tells a unit its place in the lists.</summary>
    protected abstract void Enlist(TUnit unit, int index);

    /// <summary>The master's part of a unit's set-up.</summary>
    protected virtual void SetupOnMaster(TUnit unit) { }

    /// <summary>Every peer's part of the set-up, once all units are listed.</summary>
    protected virtual void SetupOnEveryPeer(TUnit unit) { }

    /// <summary>What a unit's sighting of a player does once the group has its target.</summary>
    protected abstract void StateAttackSet();

    /// <summary>The group's attack on something other than a player; the plain group waits it out.</summary>
    protected virtual void StateAttackCart() { }

    /// <summary>Where the units look at the target player.</summary>
    protected virtual Vector3 VisionPointOf(PlayerAvatar player) => player.PlayerVisionTarget.VisionTransform.Position;

    private IEnumerator<Wait> Setup()
    {
        while (!KelmFunc.LevelGenDone())
        {
            yield return Wait.Seconds(0.1f);
        }

        foreach (var parent in EnemyDirector.instance.enemiesSpawned.ToList())
        {
            if (!parent.Enemy.TryGet<TUnit>(out var unit))
            {
                continue;
            }

            if (debugOneOnly && units.Count > 0)
            {
                parent.Node.Destroy();
                continue;
            }

            units.Add(unit);
            destinations.Add(Vector3.Zero);
            Enlist(unit, units.Count - 1);
            if (KelmFunc.IsMasterClientOrSingleplayer())
            {
                SetupOnMaster(unit);
            }
        }

        foreach (var unit in units)
        {
            SetupOnEveryPeer(unit);
        }

        setup = true;
    }

    protected override void OnFrame()
    {
        if (!setup || !KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        switch (currentState)
        {
            case State.Idle:
                StateIdle();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.ChangeDestination:
                StateChangeDestination();
                break;
            case State.Investigate:
                UpdateState(State.Idle);
                break;
            case State.AttackSet:
                StateAttackSet();
                break;
            case State.AttackPlayer:
                StateAttackPlayer();
                break;
            case State.AttackCart:
                StateAttackCart();
                break;
        }
    }

    /// <summary>Goes to a state; the same state starts over.</summary>
    public void UpdateState(State state)
    {
        currentState = state;
        stateTimer = 0f;
        stateImpulse = true;
    }

    private void StateIdle()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            stateTimer = Random.Range(20f, 30f);
            if (debugShortIdle)
            {
                stateTimer *= 0.5f;
            }

            if (debugLongIdle)
            {
                stateTimer *= 2f;
            }
        }

        if (KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        stateTimer -= Time.Delta;
        if (stateTimer <= 0f)
        {
            UpdateState(State.ChangeDestination);
        }

        LeaveCheck();
    }

    private void StateLeave()
    {
        if (
            stateImpulse
            && KelmFunc.LevelPointGetFurthestFromPlayer(Node.Position, 5f) is { } point
            && SetPosition(point.Node.Position)
        )
        {
            UpdateState(State.Idle);
        }
    }

    private void StateChangeDestination()
    {
        if (!stateImpulse)
        {
            return;
        }

        var point = KelmFunc.LevelPointGet(Node.Position, 10f, 25f) ?? KelmFunc.LevelPointGet(Node.Position, 0f, 999f);
        if (point != null && SetPosition(point.Node.Position))
        {
            UpdateState(State.Idle);
        }
    }

    private void StateAttackPlayer()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            stateTimer = AttackSeconds;
        }

        PauseSpawnedTimers();
        if (playerTarget == null || playerTarget.IsDestroyed || playerTarget.isDisabled)
        {
            stateTimer = 0f;
        }
        else
        {
            TrackTarget(playerTarget);
        }

        stateTimer -= Time.Delta;
        if (stateTimer <= 0f)
        {
            SetPosition(attackPosition);
            UpdateState(State.Idle);
        }
    }

    /// <summary>Follows the target; in the attack's last moments its last seen point holds.</summary>
    protected virtual void TrackTarget(PlayerAvatar player)
    {
        if (stateTimer > AttackHoldLast)
        {
            attackPosition = player.Node.Position;
            attackVisionPosition = VisionPointOf(player);
        }
    }

    /// <summary>Turns the group on a player, or keeps an attack on him alive.</summary>
    public void SetTarget(PlayerAvatar player)
    {
        switch (currentState)
        {
            case State.AttackSet or State.AttackCart:
                return;
            case State.AttackPlayer:
                if (player == playerTarget)
                {
                    stateTimer = AttackRefresh;
                }

                return;
            default:
                playerTarget = player;
                UpdateState(State.AttackSet);
                return;
        }
    }

    /// <summary>A unit that keeps the target in sight keeps the attack going.</summary>
    public void SeeTarget()
    {
        if (currentState == State.AttackPlayer)
        {
            stateTimer = 1f;
        }
    }

    /// <summary>Moves the group towards a noise.</summary>
    public virtual void Investigate(Vector3 position)
    {
        if (currentState != State.Investigate)
        {
            SetPosition(position);
            UpdateState(State.Investigate);
        }
    }

    /// <summary>A unit has come: every unit still away comes sooner.</summary>
    public void OnSpawn()
    {
        foreach (var unit in units)
        {
            var parent = EnemyOf(unit).EnemyParent;
            parent.DespawnedTimerSet(parent.DespawnedTimer - SpawnHastening, false);
        }
    }

    /// <summary>Keeps every unit in the level while the group attacks.</summary>
    public void PauseSpawnedTimers()
    {
        foreach (var unit in units)
        {
            EnemyOf(unit).EnemyParent.SpawnedTimerPause(0.1f);
        }
    }

    /// <summary>One unit told to leave takes the whole group along. Every unit's request is used up.</summary>
    public void LeaveCheck()
    {
        var leave = false;
        foreach (var unit in units)
        {
            leave |= KelmFunc.EnemyForceLeave(EnemyOf(unit));
        }

        if (leave)
        {
            UpdateState(State.Leave);
        }
    }

    /// <summary>Calls on every unit whose own node stands near a point.</summary>
    protected void ForEachNear(Vector3 position, Action<TUnit> call)
    {
        foreach (var unit in units.ToList())
        {
            if (Vector3.Distance(unit.Node.Position, position) < NearbyTrigger)
            {
                call(unit);
            }
        }
    }

    /// <summary>
    /// Moves the centre to the navigable floor near a position and hands out one spot per unit on a star around it.
    /// False, and nothing changes, when there is no floor there or something loose lies on the spot.
    /// </summary>
    public bool SetPosition(Vector3 position)
    {
        if (
            !NavMesh.Sample(position, out var center, MeshReach)
            || !Physics.Raycast(center, Vector3.Down, FloorReach, Floor)
            || KelmFunc.EnemyPhysObjectSphereCheck(center, 1f)
        )
        {
            return false;
        }

        Node.Position = center;
        Node.Rotation = Quaternion.Identity;
        var step = 360f / units.Count;
        foreach (var unit in units)
        {
            destinations[units.IndexOf(unit)] = Spoke(center, Node.Forward);
            Node.Rotation = Quaternion.Euler(0f, Node.Rotation.EulerAngles.Y + step, 0f);
        }

        return true;
    }

    /// <summary>Walks out from the centre along a direction, and stops short of walls, edges, doors, or by chance.</summary>
    private static Vector3 Spoke(Vector3 center, Vector3 forward)
    {
        var previous = center;
        var current = center;
        for (var distance = 0f; distance < SpokeLength; distance += SpokeStep)
        {
            previous = current;
            current = center + forward * distance;
            if (!Passes(center, current))
            {
                return previous;
            }

            if (distance > ChanceStopAfter && Random.Range(0, 100) < ChanceStopPercent)
            {
                return previous;
            }
        }

        return previous;
    }

    private static bool Passes(Vector3 center, Vector3 probe)
    {
        if (!NavMesh.Sample(probe, out _, MeshReach) || !Physics.Raycast(probe, Vector3.Down, FloorReach, Floor))
        {
            return false;
        }

        var raised = Vector3.Up * WallProbeHeight;
        var along = (probe - center).Normalized;
        return along == Vector3.Zero || !Physics.Raycast(probe + raised, along, WallProbeLength, Walls);
    }
}
