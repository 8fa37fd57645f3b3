/*
 * Links the hub to its optional parts and pairs each link with a flag. FindParts fills the links
 * of the parts beside the hub when the enemy is created, while the three body links stay null
 * until those parts set them. The rest of the class branches on the flags, so a species without
 * vision or health runs the same code with those steps left out.
 */
namespace Vosk.Game;

// An enemy works with any subset of these parts: test the flag before using the link.
public sealed partial class Enemy
{
    public EnemyVision Vision = null!;
    public EnemyPlayerDistance PlayerDistance = null!;
    public EnemyOnScreen OnScreen = null!;
    public EnemyPlayerRoom PlayerRoom = null!;
    public EnemyNavMeshAgent NavMeshAgent = null!;
    public EnemyAttackStuckPhysObject AttackStuckPhysObject = null!;
    public EnemyStateInvestigate StateInvestigate = null!;
    public EnemyStateChaseBegin StateChaseBegin = null!;
    public EnemyStateChase StateChase = null!;
    public EnemyStateLookUnder StateLookUnder = null!;
    public EnemyStateDespawn StateDespawn = null!;
    public EnemyStateSpawn StateSpawn = null!;
    public EnemyStateStunned StateStunned = null!;
    public EnemyHealth Health = null!;

    // These three sit on the body, and register themselves.
    public EnemyRigidbody Rigidbody = null!;
    public EnemyGrounded Grounded = null!;
    public EnemyJump Jump = null!;

    /// <summary>
    /// These are live null tests, not stored answers, so a flag turns true as soon as its link is
    /// set.
    /// </summary>
    public bool HasVision => Vision != null;
    public bool HasPlayerDistance => PlayerDistance != null;
    public bool HasOnScreen => OnScreen != null;
    public bool HasPlayerRoom => PlayerRoom != null;
    public bool HasNavMeshAgent => NavMeshAgent != null;
    public bool HasAttackPhysObject => AttackStuckPhysObject != null;
    public bool HasStateInvestigate => StateInvestigate != null;
    public bool HasStateChaseBegin => StateChaseBegin != null;
    public bool HasStateChase => StateChase != null;
    public bool HasStateLookUnder => StateLookUnder != null;
    public bool HasStateDespawn => StateDespawn != null;
    public bool HasStateSpawn => StateSpawn != null;
    public bool HasStateStunned => StateStunned != null;
    public bool HasHealth => Health != null;
    public bool HasRigidbody => Rigidbody != null;
    public bool HasGrounded => Grounded != null;
    public bool HasJump => Jump != null;

    /// <summary>
    /// The flag is tested first so that a null link is not followed; an enemy with no jump part is
    /// never jumping.
    /// </summary>
    public bool IsJumping => HasJump && Jump.jumping;
    /// <summary>
    /// False can also mean that there is no ground part to ask.
    /// </summary>
    public bool IsGrounded => HasGrounded && Grounded.grounded;

    /// <summary>
    /// Run from OnCreate. A part that is not there leaves its flag false, which is a valid state.
    /// </summary>
    private void FindParts()
    {
        Vision = Get<EnemyVision>();
        PlayerDistance = Get<EnemyPlayerDistance>();
        OnScreen = Get<EnemyOnScreen>();
        PlayerRoom = Get<EnemyPlayerRoom>();
        NavMeshAgent = Get<EnemyNavMeshAgent>();
        AttackStuckPhysObject = Get<EnemyAttackStuckPhysObject>();
        StateInvestigate = Get<EnemyStateInvestigate>();
        StateChaseBegin = Get<EnemyStateChaseBegin>();
        StateChase = Get<EnemyStateChase>();
        StateLookUnder = Get<EnemyStateLookUnder>();
        StateDespawn = Get<EnemyStateDespawn>();
        StateSpawn = Get<EnemyStateSpawn>();
        StateStunned = Get<EnemyStateStunned>();
        Health = Get<EnemyHealth>();
    }
}
