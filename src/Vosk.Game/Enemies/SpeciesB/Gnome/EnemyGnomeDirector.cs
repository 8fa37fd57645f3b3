namespace Vosk.Game;

/// <summary>
/// Leads a level's gnomes as one swarm. A sighting sets the whole swarm on the player, or on the dearest thing lying
/// near him; the units circle the spot it names and hack at it. It keeps to the master and sends nothing.
/// </summary>
public sealed class EnemyGnomeDirector : EnemyGroupDirector<EnemyGnome>
{
    private const float ValuableReach = 3f;
    private const float ValuableSeconds = 10f;
    private const float ValuableRefresh = 0.2f;
    private const float FloorBelowValuable = 2f;
    private const float AtValuable = 1f;
    private const float StrikeReach = 0.7f;

    public PhysGrabObject? valuableTarget;
    public float valuableAttackPositionTimer;

    private static readonly LayerMask Loose = LayerMask.Of(Layers.PhysGrabObject);

    public static EnemyGnomeDirector instance => Instances.Of<EnemyGnomeDirector>();

    /// <summary>The units, in the order of the set-up.</summary>
    public List<EnemyGnome> gnomes => units;

    public bool IsAttacking => currentState is State.AttackPlayer or State.AttackValuable;

    protected override bool ClaimInstance() => Instances.Claim(this);

    protected override Enemy EnemyOf(EnemyGnome unit) => unit.enemy;

    protected override void Enlist(EnemyGnome unit, int index) => unit.directorIndex = index;

    /// <summary>Goes for the dearest thing within reach of the seen player, or for the player himself.</summary>
    protected override void StateAttackSet()
    {
        valuableTarget = null;
        var best = 0f;
        if (playerTarget != null && !playerTarget.IsDestroyed)
        {
            foreach (var collider in Physics.OverlapSphere(playerTarget.Node.Position, ValuableReach, Loose))
            {
                if (collider.Node.FindAbove<ValuableObject>() is { } valuable && valuable.dollarValueCurrent > best)
                {
                    valuableTarget = valuable.physGrabObject;
                    best = valuable.dollarValueCurrent;
                }
            }
        }

        UpdateState(valuableTarget != null ? State.AttackValuable : State.AttackPlayer);
    }

    /// <summary>Hacks at the thing while anyone stands at it; ten seconds with nobody there, and the swarm calms.</summary>
    protected override void StateAttackCart()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            valuableAttackPositionTimer = 0f;
            stateTimer = ValuableSeconds;
        }

        PauseSpawnedTimers();
        if (valuableTarget != null && !valuableTarget.IsDestroyed)
        {
            var center = valuableTarget.centerPoint;
            if (valuableAttackPositionTimer <= 0f)
            {
                valuableAttackPositionTimer = ValuableRefresh;
                attackPosition = center;
                if (Physics.Raycast(center, Vector3.Down, out var hit, FloorBelowValuable, Floor))
                {
                    attackPosition = hit.Point;
                }
            }
            else
            {
                valuableAttackPositionTimer -= Time.Delta;
            }

            attackVisionPosition = center;
        }
        else
        {
            stateTimer = 0f;
        }

        if (!AnyAt(attackPosition))
        {
            stateTimer -= Time.Delta;
        }

        if (stateTimer <= 0f || !units.Any(unit => unit.IsOut))
        {
            SetPosition(attackPosition);
            UpdateState(State.Idle);
        }
    }

    // A loop, as a test that captured the place would cost a closure each frame.
    private bool AnyAt(Vector3 place)
    {
        foreach (var unit in units)
        {
            if (Vector3.Distance(unit.BodyPosition, place) <= AtValuable)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A noise draws the swarm only while it is calm and not already on its way to one.</summary>
    public override void Investigate(Vector3 position)
    {
        if (currentState is not (State.Investigate or State.AttackSet or State.AttackPlayer or State.AttackValuable))
        {
            SetPosition(position);
            UpdateState(State.Investigate);
        }
    }

    /// <summary>Whether a unit may strike now: close to the player, or touching the thing it is after.</summary>
    public bool CanAttack(EnemyGnome unit)
    {
        if (unit.attackCooldown > 0f || unit.enemy.IsJumping)
        {
            return false;
        }

        if (currentState == State.AttackPlayer)
        {
            return Vector3.Distance(unit.BodyPosition, attackPosition) <= StrikeReach;
        }

        if (valuableTarget == null)
        {
            return false;
        }

        unit.overlapCheckCooldown = 1f;
        if (unit.overlapCheckTimer <= 0f)
        {
            unit.overlapCheckPrevious = false;
            unit.overlapCheckTimer = 0.5f;
            foreach (var collider in Physics.OverlapSphere(unit.enemy.Rigidbody.Node.Position, StrikeReach, Loose))
            {
                if (collider.Node.FindAbove<ValuableObject>()?.physGrabObject == valuableTarget)
                {
                    unit.overlapCheckPrevious = true;
                    break;
                }
            }
        }

        return unit.overlapCheckPrevious;
    }
}
