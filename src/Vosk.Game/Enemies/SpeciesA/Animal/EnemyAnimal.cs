namespace Vosk.Game;

/// <summary>
/// A beast that charges whoever it sees, and once it reaches him tears round his room for a while before it runs off.
/// A stun or a despawn doesn't stop its state: the companion shows them from the hub.
/// </summary>
public sealed partial class EnemyAnimal : EnemySpecies<EnemyAnimal.State>
{
    private const float SpawnSeconds = 1f;
    private const float NoticeSeconds = 0.5f;
    private const float ChaseSeconds = 10f;
    private const float HavocSeconds = 20f;
    private const float HavocPointSeconds = 2f;
    private const float LeaveStuckSeconds = 10f;
    private const float ReachesPlayer = 3f;
    private const float TurnRate = 50f;

    public required EnemyAnimalAnim enemyAnimalAnim;

    private float havocTimer;
    private LevelPoint? ignorePoint;

    /// <summary>What the Animal is doing. It has no stun or despawn state of its own.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        PlayerNotice,
        GoToPlayer,
        WreakHavoc,
        Leave,
    }

    private bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    protected override void OnFrame()
    {
        if (currentState is State.PlayerNotice or State.GoToPlayer or State.WreakHavoc)
        {
            EnemyEffects.PullEyes(Node, enemy);
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        Countdown.Run(ref grabAggroTimer);

        // One who left the game mid-charge leaves nobody to charge at.
        if (currentState is State.PlayerNotice or State.GoToPlayer or State.WreakHavoc && !TargetPresent)
        {
            UpdateState(State.Leave);
        }

        RunState();

        // Stunned, it goes on with what it was doing but can't walk: an agent that walked on without the body would
        // keep pulling it back, and each pull on a body lying still counts as being stuck, until it despawns.
        if (enemy.Stunned)
        {
            Agent.Stop(0.1f);
        }
    }

    /// <summary>Every request goes through, even for the current state, which starts it again.</summary>
    public override void UpdateState(State state)
    {
        currentState = state;
        stateImpulse = true;
        stateTimer = 0f;
        Network.Call(To.Others, UpdateStateRPC, state);
    }

    private bool TargetPresent => playerTarget != null && GameDirector.instance.PlayerList.Contains(playerTarget);

    private void RunState()
    {
        switch (currentState)
        {
            case State.Spawn:
                StateSpawn();
                break;
            case State.Idle:
                RunIdle(2f, 6f, then: State.Roam, State.Leave);
                break;
            case State.Roam:
                RunRoam(5f, 15f, then: State.Idle, State.Leave);
                break;
            case State.Investigate:
                StateInvestigate();
                break;
            case State.PlayerNotice:
                StatePlayerNotice();
                PlayerLookAt();
                break;
            case State.GoToPlayer:
                StateGoToPlayer();
                break;
            case State.WreakHavoc:
                StateWreakHavoc();
                break;
            case State.Leave:
                StateLeave();
                break;
        }
    }

    private void StateSpawn()
    {
        Entering(SpawnSeconds);
        AfterTimer(State.Idle);
    }

    private void StateInvestigate()
    {
        if (!stateImpulse)
        {
            Agent.OverrideAgent(4f, 12f, 0.25f);
        }

        RunInvestigate(then: State.Idle, State.Leave);
    }

    private void StatePlayerNotice()
    {
        Entering(NoticeSeconds);
        Agent.ResetPath();
        Agent.Stop(0.1f);
        if (TimeIsUp())
        {
            Agent.Stop(0f);
            UpdateState(State.GoToPlayer);
        }
    }

    private void PlayerLookAt()
    {
        var toEyes = playerTarget!.PlayerVisionTarget.VisionTransform.Position - Body.Node.Position;
        Node.Rotation = Calc.Slerp(Node.Rotation, Quaternion.Look(toEyes).Heading, Time.Delta * TurnRate);
    }

    private void StateGoToPlayer()
    {
        var player = playerTarget!.Node.Position;
        Agent.SetDestination(player);
        if (Entering(ChaseSeconds))
        {
            return;
        }

        var body = Body.Node.Position;
        if (Vector3.Distance(body, player) < ReachesPlayer)
        {
            Agent.ResetPath();
            UpdateState(State.WreakHavoc);
            return;
        }

        // The agent can bring it no nearer: it leaps at him over whatever is in the way.
        if (Vector3.Distance(Agent.GetDestination(), body) < 1f)
        {
            enemy.Jump.StuckTrigger(player - body);
            Body.DisableFollowPosition(1f, 10f);
        }

        Agent.OverrideAgent(5f, 10f, 0.25f);
        AfterTimer(State.Leave);
    }

    /// <summary>Races from point to point of the player's rooms, a new one every two seconds or on arrival.</summary>
    private void StateWreakHavoc()
    {
        var choose = false;
        if (Entering(HavocSeconds))
        {
            havocTimer = 0f;
            choose = true;
        }

        choose |= havocTimer <= 0f || Vector3.Distance(Node.Position, Agent.GetDestination()) < 0.25f;
        if (choose && !ChooseHavocPoint())
        {
            UpdateState(State.Leave);
            return;
        }

        Agent.OverrideAgent(5f, 10f, 0.25f);
        havocTimer -= Time.Delta;
        AfterTimer(State.Leave);
    }

    private bool ChooseHavocPoint()
    {
        var rooms = playerTarget!.RoomVolumeCheck;
        var point = KelmFunc.LevelPointInTargetRoomGet(rooms, 1f, 10f, ignorePoint)
            ?? KelmFunc.LevelPointInTargetRoomGet(rooms, 0f, 999f, ignorePoint);
        if (point == null || !NavMesh.Sample(point.Node.Position + Random.InsideUnitSphere * 3f, out var ground, 5f))
        {
            return false;
        }

        if (Physics.Raycast(ground, Vector3.Down, 5f, LayerMask.Of(Layers.Default)))
        {
            ignorePoint = point;
            agentDestination = ground;
            Agent.SetDestination(agentDestination);
        }

        havocTimer = HavocPointSeconds;
        return true;
    }

    private void StateLeave()
    {
        if (stateImpulse)
        {
            Entering(LeaveStuckSeconds);
            if (LeavePoint(25f, 50f) is { } point)
            {
                agentDestination = point.Node.Position;
            }
            else
            {
                enemy.EnemyParent.SpawnedTimerSet(0f);
            }

            return;
        }

        Agent.OverrideAgent(6f, 12f, 0.25f);
        if (WalkEnds(1f))
        {
            UpdateState(State.Idle);
        }
    }
}
