/*
 * Decides what the Floater does, one state at a time, on the master client or in single player.
 * OnFrame applies a pending despawn and a stun first, then RunState runs the handler of
 * currentState, and RotationLogic turns it last. A sighting leads through Notice or Sneak to the
 * chain ChargeAttack, DelayAttack and Attack, after which it idles or leaves. Handlers do their
 * entry work while stateImpulse is set and then live on stateTimer, which is a plain countdown in
 * some states and an allowance for being stuck in others.
 */
namespace Vosk.Game;

/// <summary>
/// Hovers from room to room. It comes at whoever it sees, openly or, while nobody looks at it, sneaking up; then it
/// lifts everything near it into the air, holds it there and smashes it down.
/// </summary>
public sealed partial class EnemyFloater : EnemySpecies<EnemyFloater.State>
{
    private const float ChargeSeconds = 7f;
    private const float DelaySeconds = 3f;
    private const float AttackSeconds = 2f;
    private const float ChaseSeconds = 2f;
    private const float StrikeDistance = 2.5f;
    private const float PathEndNear = 2f;
    /// <summary>
    /// Compared with a timer that each sighting refills to 2, so a value above 1.5 means the target
    /// was seen within the last half second.
    /// </summary>
    private const float FreshSighting = 1.5f;
    private const int MostAttacks = 2;
    private const float LeaveChance = 0.3f;

    public required EnemyFloaterAnim animator;
    public required ParticleSystem particleDeathImpact;
    public required ParticleSystem particleDeathBitsFar;
    public required ParticleSystem particleDeathBitsShort;
    public required ParticleSystem particleDeathSmoke;

    /// <summary>Where it would stand if it stood: the agent is brought back here.</summary>
    public required Node feetTransform;

    public Vector3 targetPosition;
    /// <summary>
    /// Carried through the idle spells between attacks and cleared only when StateAttack sends it
    /// away.
    /// </summary>
    public int attackCount;

    /// <summary>What the Floater is doing. The numbers travel between peers.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        Notice,
        GoToPlayer,
        Sneak,
        ChargeAttack,
        DelayAttack,
        Attack,
        Stun,
        Leave,
        Despawn,
    }

    /// <summary>
    /// The states in which a sighting or a noise may take over; in the others those events do not
    /// start anything new.
    /// </summary>
    public bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    private bool TargetAlive => playerTarget != null && !playerTarget.isDisabled;

    protected override void OnCreate()
    {
        base.OnCreate();
        // No change of state comes before the first one, so the impulse is raised by hand for its
        // entry work to run.
        stateImpulse = true;
    }

    protected override void OnFrame()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        Countdown.Run(ref grabAggroTimer);
        FloatingBob();

        // It finishes whatever it is doing before it goes when the director sends it away.
        if (enemy.CurrentState == EnemyState.Despawn && !enemy.Stunned && currentState == State.Idle)
        {
            UpdateState(State.Despawn);
        }

        // Checked after the despawn and before RunState, so a stun has the last word and
        // interrupts whatever was going on, an attack included.
        if (enemy.Stunned)
        {
            UpdateState(State.Stun);
        }

        RunState();
        // Follows RunState because the way it faces depends on the state, which a handler may just
        // have changed.
        RotationLogic();
    }

    /// <summary>Every change of state gives the body a fresh start at getting stuck.</summary>
    public override void UpdateState(State state) => ChangeStateAfresh(state);

    protected override void OnStateChanged()
    {
        if (currentState == State.Spawn)
        {
            animator.OnSpawn();
        }
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Spawn:
                Entering(1f);
                AfterTimer(State.Idle);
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
            case State.Sneak:
                StateSneak();
                break;
            case State.ChargeAttack:
                // Charge and delay are pure waits here, 7 and 3 seconds; lifting and smashing are
                // started by the clips that EnemyFloaterAnim triggers for these states.
                if (Entering(ChargeSeconds))
                {
                    StandAtFeet();
                }

                AfterTimer(State.DelayAttack);
                break;
            case State.DelayAttack:
                Entering(DelaySeconds);
                AfterTimer(State.Attack);
                break;
            case State.Attack:
                StateAttack();
                break;
            case State.Stun:
                StateStun();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Despawn:
                // Has no timer and no way out: the despawn clip ends it by calling
                // EnemyFloaterAnim.Despawn.
                if (Entering())
                {
                    StandAtFeet();
                }

                break;
        }
    }

    private void StandAtFeet() => HaltAt(feetTransform.Position);

    private void StateIdle()
    {
        if (Entering(1f))
        {
            StandAtFeet();
        }

        // Returns before the timer is looked at, so it does not set off roaming while the pause
        // lasts.
        if (KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        AfterTimer(State.Roam);
        LeaveIfForced(State.Leave);
    }

    private void StateRoam()
    {
        if (stateImpulse)
        {
            // Without somewhere to go it tries again next frame.
            if (!PickDestinationNear(RoamPoint(10f, 25f)))
            {
                return;
            }

            // Called only once a destination is found, because it uses up the impulse that brings
            // a failed pick back here on the next frame.
            Entering(StuckPatience);
            // Clears standing time gathered in Idle, which would otherwise count as being stuck
            // from the first step.
            Body.notMovingTimer = 0f;
        }
        else if (Drift(3f, 1f))
        {
            UpdateState(State.Idle);
        }

        LeaveIfForced(State.Leave);
    }

    private void StateInvestigate()
    {
        if (Entering(StuckPatience))
        {
            Body.notMovingTimer = 0f;
        }
        else
        {
            Agent.SetDestination(agentDestination);
            SpendWhileStuck(2f);
            if (stateTimer <= 0f)
            {
                UpdateState(State.Idle);
                return;
            }

            // Near enough is 2 here, against 1 for roaming and leaving.
            if (Vector3.Distance(Node.Position, agentDestination) < 2f)
            {
                UpdateState(State.Idle);
            }
        }

        LeaveIfForced(State.Leave);
    }

    /// <summary>Heads for the destination; true once it is there, or has been stuck too long.</summary>
    private bool Drift(float stuckAfter, float arrival)
    {
        Agent.SetDestination(agentDestination);
        SpendWhileStuck(stuckAfter);
        return stateTimer <= 0f || Vector3.Distance(Node.Position, agentDestination) < arrival;
    }

    /// <summary>
    /// Makes stateTimer an allowance for being stuck instead of the age of the state. With
    /// stuckAfter at 3, standing still for 4 seconds costs about 1, and moving again stops the loss
    /// without giving anything back, so a long but steady journey does not time out.
    /// </summary>
    private void SpendWhileStuck(float stuckAfter)
    {
        if (Body.notMovingTimer > stuckAfter)
        {
            stateTimer -= Time.Delta;
        }
    }

    private void StateNotice()
    {
        if (Entering(1f))
        {
            StandAtFeet();
        }

        // The target can be gone by now, and the distance below needs one.
        if (playerTarget == null)
        {
            UpdateState(State.Idle);
            return;
        }

        if (TimeIsUp())
        {
            // Measured from the feet, not from the hovering node. At exactly 2.5 it charges on the
            // spot; any farther and it has to approach first.
            var near = Vector3.Distance(playerTarget.Node.Position, feetTransform.Position) <= StrikeDistance;
            UpdateState(near ? State.ChargeAttack : State.GoToPlayer);
        }
    }

    private void StateGoToPlayer()
    {
        // Must come before Follow, which uses playerTarget without checking it.
        if (!TargetAlive)
        {
            UpdateState(State.Idle);
            return;
        }

        Entering(ChaseSeconds);
        Follow(2f);
        if (TimeIsUp())
        {
            UpdateState(State.Idle);
        }
        else if (PathEndsNear() && stateTimer > FreshSighting)
        {
            // Needs a nearby path end and a fresh sighting together, so it does not charge at a
            // player who has slipped out of view. The full timer on entry counts as fresh as well.
            UpdateState(State.ChargeAttack);
        }
    }

    private void StateSneak()
    {
        if (!TargetAlive)
        {
            UpdateState(State.Idle);
            return;
        }

        if (Entering(ChaseSeconds))
        {
            Body.notMovingTimer = 0f;
            StandAtFeet();
        }

        Follow(1.5f);
        if (TimeIsUp())
        {
            UpdateState(State.Idle);
        }
        else if (PathEndsNear() || enemy.OnScreen.OnScreenAny)
        {
            // Being noticed and getting close both end the sneaking, and both go through Notice,
            // so its one-second warning still comes before the charge.
            UpdateState(State.Notice);
        }
    }

    private void Follow(float speed)
    {
        targetPosition = playerTarget!.Node.Position;
        Agent.SetDestination(targetPosition);
        // Applied again on each frame of the chase, as the override is given only 0.2 to last.
        Agent.OverrideAgent(speed, Agent.DefaultAcceleration, 0.2f);
    }

    /// <summary>
    /// Uses the agent's point and not the player's position, so being close to the player is not
    /// enough by itself.
    /// </summary>
    private bool PathEndsNear() => Vector3.Distance(Agent.GetPoint(), feetTransform.Position) < PathEndNear;

    private void StateAttack()
    {
        if (Entering(AttackSeconds))
        {
            attackCount++;
        }

        if (!TimeIsUp())
        {
            return;
        }

        // After the first and second attack it leaves with a chance of about 0.3 and otherwise
        // idles with the count kept. The third makes the count 3, above the limit of 2, and it
        // leaves without a roll.
        if (attackCount > MostAttacks || Random.Value <= LeaveChance)
        {
            attackCount = 0;
            UpdateState(State.Leave);
        }
        else
        {
            UpdateState(State.Idle);
        }
    }

    private void StateStun()
    {
        Agent.Disable(0.1f);
        // Keeps the node on the thrown or falling body, so that it carries on from where the body
        // ended up and not from where the stun began.
        Node.Position = Body.Node.Position;
        if (!enemy.Stunned)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateLeave()
    {
        if (stateImpulse)
        {
            // Cleared before the pick, unlike in StateRoam, so a failed pick is not tried again on
            // later frames.
            stateImpulse = false;
            stateTimer = StuckPatience;

            // With nowhere far to go it heads on for wherever it meant to go before.
            if (!PickDestinationNear(LeavePoint(30f, 50f)))
            {
                return;
            }
        }

        Agent.OverrideAgent(1.5f, Agent.DefaultAcceleration, 0.2f);
        if (Drift(3f, 1f))
        {
            UpdateState(State.Idle);
        }
    }
}
