/*
 * Runs the duck's behaviour as a state machine in which one peer decides and the others show the
 * result. Each frame OnFrame turns the body and head on every peer; then, on the master client or
 * in single player, it checks for a lost target, works out rotation, timers and positions, and
 * ends in RunState, which hands the frame to the handler of currentState. The logic shares
 * playerTarget, which Target sets and sends round by view id. EnemyDuckAnim reads the same state
 * to choose clips and sounds, and asks for idle breaks through IdleBreakerSet.
 */
namespace Vosk.Game;

/// <summary>
/// A harmless-looking duck that tags along in front of whoever it sees, hopping up at their face. Provoked, it
/// turns into a flying maw that goes straight for the face, and after a while calms down and follows again.
/// </summary>
public sealed partial class EnemyDuck : EnemySpecies<EnemyDuck.State>
{
    private const float SpawnSeconds = 2f;
    private const float NoticeSeconds = 1f;
    private const float FollowPatience = 5f;
    private const float SightPatience = 2f;
    private const float MoveBackSeconds = 30f;
    private const float FlyBackSeconds = 30f;
    private const float FlyBackStopSeconds = 1f;
    private const float AttackStartSeconds = 0.5f;
    private const float TransformSeconds = 1.4f;
    private const float DeTransformSeconds = 2f;
    private const float TransformSpeed = 1f;
    private const float ChaseSpeed = 5f;
    private const float ChaseAgentSpeed = 10f;
    private const float FlyBackSpeed = 0.75f;
    private const float LongestChase = 10f;
    private const float FallDepth = 4f;
    private const float ProvokeRange = 10f;

    public required EnemyDuckAnim anim;
    public required Node followOffsetTransform;
    public required SpringQuaternion bodySpring;
    public required Node bodyTransform;
    public required Node bodyTargetTransform;
    public required ParticleSystem featherParticles;
    public required SpringQuaternion rotationSpring;
    public required SpringQuaternion headLookAtSpring;
    public required Node headLookAtTarget;
    public required Node headLookAtSource;
    public float targetedPlayerTimeMax = 120f;

    public Vector3 targetPosition;
    public Vector3 moveBackPosition;
    public float targetedPlayerTime;
    public float chaseTimer;
    /// <summary>
    /// Raised on each peer by IdleBreakerSetRPC and lowered by EnemyDuckAnim once it has sent the
    /// animator its trigger, so one raised flag gives one fidget.
    /// </summary>
    public bool idleBreakerTrigger;

    private float stateTicker;
    private Quaternion rotationTarget = Quaternion.Identity;

    /// <summary>What the duck is doing. The numbers travel in calls, so every peer keeps this order.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        Notice,
        GoToPlayer,
        GoToPlayerOver,
        GoToPlayerUnder,
        FlyBackToNavmesh,
        FlyBackToNavmeshStop,
        MoveBackToNavmesh,
        /// <summary>
        /// IsAttackForm and EnemyDuckAnim.AnimateChase both test ranges that begin here, so a state
        /// inserted between this one and DeTransform joins the attack form without any other edit.
        /// </summary>
        AttackStart,
        Transform,
        ChaseNavmesh,
        ChaseTowards,
        ChaseMoveBack,
        /// <summary>
        /// Still attack form, but one past the range AnimateChase tests: the chase pose and the
        /// hiss end here, while walking and jumping stay switched off until the next state.
        /// </summary>
        DeTransform,
        Leave,
        Stun,
        Despawn,
    }

    public bool IsFollowing => currentState is State.GoToPlayer or State.GoToPlayerOver or State.GoToPlayerUnder;

    /// <summary>
    /// Narrower than IsAttackForm: the wind-up and both transformations are left out.
    /// TargetLostLogic therefore names Transform separately, and does not restart a DeTransform
    /// that is already running.
    /// </summary>
    public bool IsChasing => currentState is State.ChaseNavmesh or State.ChaseTowards or State.ChaseMoveBack;

    /// <summary>From the wind-up to calming down again.</summary>
    public bool IsAttackForm => currentState is >= State.AttackStart and <= State.DeTransform;

    private bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    /// <summary>
    /// Needs a target: playerTarget is null after TargetLostLogic has dropped a player, and reading
    /// this then throws.
    /// </summary>
    private Vector3 PlayerEyes => playerTarget!.PlayerVisionTarget.VisionTransform.Position;

    private float BodySpeed => Body.velocity.Length();

    protected override void OnFrame()
    {
        // The body chases bodyTargetTransform on a spring, which smooths sudden turns. It stands
        // above the master check because the other peers have to see it too.
        bodyTransform.Rotation = KelmFunc.SpringQuaternionGet(bodySpring, bodyTargetTransform.Rotation);
        HeadLookAtLogic();
        // From here on the duck decides and moves, which is left to the master client or a single
        // player, and waits until the level has been generated.
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !KelmFunc.LevelGenDone())
        {
            return;
        }

        ApplyOverrides(State.Stun, State.Despawn);
        // Comes before RunState so that a player who has left is dealt with before a handler can
        // use the target.
        TargetLostLogic();
        RotationLogic();
        TimerLogic();
        GravityLogic();
        TargetPositionLogic();
        FollowOffsetLogic();
        FlyBackConditionLogic();
        RunState();
    }

    // A follow into a spawn replays the rise from the floor on every peer.
    protected override void OnStateChanged()
    {
        if (currentState == State.Spawn)
        {
            anim.OnSpawn();
        }
    }

    /// <summary>Asks every peer to play an idle break; the companion rolls for it.</summary>
    public void IdleBreakerSet() => Network.Call(To.All, IdleBreakerSetRPC);

    /// <summary>
    /// Open to any peer, because the companion that rolls for the break runs on all of them and not
    /// just on the master.
    /// </summary>
    [Remote(From.Anyone)]
    private void IdleBreakerSetRPC() => idleBreakerTrigger = true;

    /// <summary>
    /// An id that finds no avatar on this peer leaves the previous target in place instead of
    /// clearing it.
    /// </summary>
    [Remote(From.Master)]
    private void UpdatePlayerTargetRPC(int viewID) => playerTarget = Network.Find<PlayerAvatar>(viewID) ?? playerTarget;

    private void Target(PlayerAvatar player)
    {
        // Set here directly as well as through the call, so code later in the same frame can
        // already use the new target.
        playerTarget = player;
        Network.Call(To.All, UpdatePlayerTargetRPC, player.View.Id);
    }

    private void TargetLostLogic()
    {
        // A player who has left the game is out of the list; a dead one stays in it.
        if (playerTarget != null && GameDirector.instance.PlayerList.Contains(playerTarget))
        {
            return;
        }

        playerTarget = null;
        // The flying form has to be undone before the duck can be calm, while a follow has nothing
        // to undo. ChaseTowards thus goes to DeTransform, GoToPlayerOver goes straight to Idle,
        // and Roam carries on untouched.
        if (currentState == State.Transform || IsChasing)
        {
            UpdateState(State.DeTransform);
        }
        else if (IsFollowing)
        {
            UpdateState(State.Idle);
        }
    }

    private void RunState()
    {
        // There is no default case: a state added to the enum without a case here does nothing on
        // its frames and has no handler to lead it out.
        switch (currentState)
        {
            case State.Spawn:
                StateSpawn();
                break;
            case State.Idle:
                StateIdle();
                break;
            case State.Roam:
                StateRoam();
                break;
            case State.Investigate:
                StateInvestigate();
                break;
            case State.Notice:
                StateNotice();
                break;
            case State.GoToPlayer:
                StateGoToPlayer();
                break;
            case State.GoToPlayerOver:
                StateGoToPlayerOver();
                break;
            case State.GoToPlayerUnder:
                StateGoToPlayerUnder();
                break;
            case State.FlyBackToNavmesh:
                StateFlyBackToNavmesh();
                break;
            case State.FlyBackToNavmeshStop:
                StateFlyBackToNavmeshStop();
                break;
            case State.MoveBackToNavmesh:
                StateMoveBackToNavMesh();
                break;
            case State.AttackStart:
                StateAttackStart();
                break;
            case State.Transform:
                StateTransform();
                break;
            case State.ChaseNavmesh:
                StateChaseNavmesh();
                break;
            case State.ChaseTowards:
                StateChaseTowards();
                break;
            case State.ChaseMoveBack:
                StateChaseMoveBack();
                break;
            case State.DeTransform:
                StateDeTransform();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Stun:
                StateStun();
                break;
            case State.Despawn:
                StateDespawn();
                break;
        }
    }

    /// <summary>Moves the duck itself straight at a point, with the agent kept out of the way.</summary>
    private void StepToward(Vector3 point, float speed)
    {
        // Renewed on each step, since the agent would otherwise steer the same node that the next
        // line places by hand.
        Agent.Disable(0.1f);
        // The step is scaled by frame time and stops at the point instead of passing it: at
        // ChaseSpeed 5 and a frame of 0.02 seconds it covers at most 0.1.
        Node.Position = Calc.MoveTowards(Node.Position, point, speed * Time.Delta);
    }

    /// <summary>
    /// Tests the Default layer alone, so players or objects on other layers do not count as ground.
    /// The hit is meaningful only when this returns true.
    /// </summary>
    private static bool GroundBelow(Vector3 from, float distance, out Hit hit) =>
        Physics.Raycast(from, Vector3.Down, out hit, distance, LayerMask.Of(Layers.Default));
}
