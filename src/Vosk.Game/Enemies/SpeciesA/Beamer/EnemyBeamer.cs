/*
 * Runs the Beamer as a state machine that only the master advances, while aiming, the beam and the
 * fast-run flag are worked out on every peer. A sighting in OnVision leads through AttackStart,
 * Attack and AttackEnd into Seek, or through MeleeStart and Melee into Seek, and Seek runs out
 * into Idle. The attack states write aimHorizontalTarget and aimHorizontalResult, which
 * HorizontalRotationLogic adds up into the body's heading. seekDestination is kept up to date
 * during an attack or a kick, because the chase that follows starts from it.
 */
namespace Vosk.Game;

/// <summary>
/// A heavy walker that fires a beam from its nose. Whoever it sees at range it winds up at and sweeps with the beam,
/// then it runs to where it saw him last; whoever comes too close it kicks.
/// </summary>
public sealed partial class EnemyBeamer : EnemySpecies<EnemyBeamer.State>, IStreamed
{
    private const float SpawnSeconds = 2f;
    private const float AttackStartSeconds = 1.5f;
    private const float AttackAfterSweep = 0.5f;
    private const float AttackEndSeconds = 2f;
    /// <summary>
    /// Sweep progress a second while winding up and recovering: the full turn takes about 0.67
    /// seconds, well inside either state's time.
    /// </summary>
    private const float TurnRate = 1.5f;
    private const float MeleeStartSeconds = 0.5f;
    private const float MeleeSeconds = 3f;
    private const float SeekSeconds = 20f;
    private const float SeekFastFrom = 3f;
    private const float StuckAfter = 3f;
    private const float Arrival = 1f;

    public required EnemyBeamerAnim anim;
    public required Node hatTransform;
    public required Node bottomTransform;
    public required ParticleSystem particleDeathSmoke;
    public required ParticleSystem particleDeathBody;
    public required ParticleSystem particleDeathNose;
    public required ParticleSystem particleDeathHat;
    public required ParticleSystem particleBottomSmoke;

    public Vector3 seekDestination;
    public Vector3 meleeTarget;
    /// <summary>
    /// Whether the kick is meant for playerTarget, whom StateMeleeStart then follows, or for an
    /// object, whose position stays fixed.
    /// </summary>
    public bool meleePlayer;
    public bool moveFast;

    /// <summary>What the Beamer is doing. The numbers travel between peers.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        AttackStart,
        Attack,
        AttackEnd,
        MeleeStart,
        Melee,
        Seek,
        Leave,
        Stun,
        Despawn,
    }

    public bool IsAttacking => currentState is State.AttackStart or State.Attack or State.AttackEnd;

    /// <summary>
    /// Leave is missing here though OnVision accepts it: a Beamer on its way out can be drawn back
    /// by a sighting but not by a noise.
    /// </summary>
    private bool TakesNoise => currentState is State.Idle or State.Roam or State.Investigate or State.Seek;

    protected override void OnFrame()
    {
        VerticalAimLogic();
        LaserLogic();
        MoveFastLogic();
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !KelmFunc.LevelGenDone())
        {
            return;
        }

        if (enemy.Stunned)
        {
            UpdateState(State.Stun);
        }

        // Tested after the stun, so that despawning has the last word when both hold in one frame.
        if (enemy.CurrentState == EnemyState.Despawn)
        {
            UpdateState(State.Despawn);
        }

        RunState();
        // Comes after the states so that the body turns by the heading and sweep offset they have
        // just set.
        HorizontalRotationLogic();
    }

    private void RunState()
    {
        switch (currentState)
        {
            // The states share one pattern: Entering holds for the first pass and takes the
            // state's length, and AfterTimer moves on when that time is up.
            case State.Spawn:
                if (Entering(SpawnSeconds))
                {
                    Halt();
                }

                AfterTimer(State.Idle);
                break;
            case State.Idle:
                RunIdle(4f, 8f, then: State.Roam, State.Leave);
                break;
            case State.Roam:
                StateRoam();
                break;
            case State.Investigate:
                StateInvestigate();
                break;
            case State.AttackStart:
                StateAttackStart();
                break;
            case State.Attack:
                StateAttack();
                break;
            case State.AttackEnd:
                StateAttackEnd();
                break;
            case State.MeleeStart:
                StateMeleeStart();
                break;
            case State.Melee:
                if (Entering(MeleeSeconds))
                {
                    Halt();
                }

                AfterTimer(State.Seek);
                break;
            case State.Seek:
                StateSeek();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Stun:
                if (Entering())
                {
                    Halt();
                }

                RunStun(then: State.Idle);
                break;
            // No timer leads out of here. The body stands still until EnemyBeamerAnim.Despawn,
            // called from a clip, takes the enemy away.
            case State.Despawn:
                if (Entering())
                {
                    Halt();
                }

                break;
        }
    }

    private Vector3 PathEnd => Agent.GetPoint();

    /// <summary>
    /// Measured to the agent's point rather than to the destination that was asked for, which may
    /// lie elsewhere.
    /// </summary>
    private bool NearPathEnd(Vector3 from) => Vector3.Distance(from, PathEnd) < Arrival;

    /// <summary>A body that has not moved for a while kicks whatever is beside it, or gives up.</summary>
    private bool StuckRule()
    {
        // States that walk set this timer back when they start, or time spent standing in an
        // earlier state could count as being stuck. The result tells the caller that the state has
        // already been changed.
        if (Body.notMovingTimer < StuckAfter)
        {
            return false;
        }

        AttackNearestPhysObjectOrGoToIdle();
        return true;
    }

    private void AttackNearestPhysObjectOrGoToIdle()
    {
        meleeTarget = KelmFunc.EnemyGetNearestPhysObject(enemy);
        // A vector of practically no length is taken to mean that there is nothing near to kick.
        if (meleeTarget.LengthSquared() >= 1e-10f)
        {
            // It kicks at once, the way it faces.
            meleePlayer = false;
            UpdateState(State.Melee);
        }
        else
        {
            UpdateState(State.Idle);
        }
    }

    private void StateRoam()
    {
        if (stateImpulse)
        {
            // Without somewhere new it walks on to where it meant to go before.
            stateImpulse = false;
            if (PickDestinationNear(RoamPoint(10f, 25f)))
            {
                // Only a new destination earns fresh time. If none was found the timer runs on, so
                // StuckRule can still end a roam that gets nowhere.
                Body.notMovingTimer = 0f;
            }
        }

        Agent.SetDestination(agentDestination);
        if (!enemy.IsJumping && NearPathEnd(Node.Position))
        {
            UpdateState(State.Idle);
        }
        else
        {
            StuckRule();
        }

        LeaveIfForced(State.Leave);
    }

    private void StateInvestigate()
    {
        // The first pass only resets the timer. Arrival is not tested until a later pass has given
        // the agent its destination, so the path of the state before can't end this one.
        if (Entering())
        {
            Body.notMovingTimer = 0f;
        }
        else
        {
            Agent.SetDestination(agentDestination);
            var body = Body.Node.Position;
            if (!enemy.IsJumping && (NearPathEnd(body) || Vector3.Distance(body, agentDestination) < Arrival))
            {
                UpdateState(State.Idle);
            }
            else
            {
                StuckRule();
            }
        }

        LeaveIfForced(State.Leave);
    }

    private void StateLeave()
    {
        if (stateImpulse)
        {
            // Until it finds somewhere far off it stands and looks again every frame.
            if (!PickDestinationNear(LeavePoint(30f, 50f)))
            {
                return;
            }

            enemy.Vision.DisableVision(5f);
            // Cleared by hand, and only after a point was found, because the flag is what makes
            // the search repeat.
            stateImpulse = false;
            Body.notMovingTimer = 0f;
            return;
        }

        Agent.SetDestination(agentDestination);
        if (NearPathEnd(Node.Position))
        {
            UpdateState(State.Idle);
        }
        else
        {
            StuckRule();
        }
    }

    private void StateAttackStart()
    {
        // A target who has left the game ends the attack before it starts.
        if (playerTarget == null)
        {
            UpdateState(State.Idle);
            return;
        }

        if (Entering(AttackStartSeconds))
        {
            aimHorizontalResult = 0f;
            Halt();
            seekDestination = playerTarget.Node.Position;
            aimHorizontalLerp = 0f;
        }

        // Turns the aim from the player to one edge of the sweep: with a spread of 30 the offset
        // goes from 0 to -30 degrees.
        aimHorizontalResult = Calc.Lerp(0f, -aimHorizontalSpread, SweepShare());
        aimHorizontalLerp += TurnRate * Time.Delta;
        var toPlayer = playerTarget.PlayerVisionTarget.VisionTransform.Position - Body.Node.Position;
        if (toPlayer.WithY(0f).LengthSquared() > 1e-8f)
        {
            // The heading follows the player only during the wind-up. StateAttack leaves it alone,
            // so the sweep is centred on where he was when the beam started.
            aimHorizontalTarget = Quaternion.Look(toPlayer).Heading;
        }

        AfterTimer(State.Attack);
    }

    private void StateAttack()
    {
        if (Entering(AttackAfterSweep))
        {
            Halt();
            aimHorizontalLerp = 0f;
        }

        // Crosses from one edge to the other, from -30 to 30 degrees at a spread of 30. At a speed
        // of 0.5 that takes 2 seconds, and the state lasts about half a second more.
        aimHorizontalResult = Calc.Lerp(-aimHorizontalSpread, aimHorizontalSpread, SweepShare());
        aimHorizontalLerp += aimHorizontalSpeed * Time.Delta;

        // The time after the sweep only starts once the sweep is done.
        if (aimHorizontalLerp >= 1f)
        {
            AfterTimer(State.AttackEnd);
        }
    }

    private void StateAttackEnd()
    {
        if (Entering(AttackEndSeconds))
        {
            Halt();
            aimHorizontalLerp = 0f;
        }

        // Starts at the edge where the sweep ended and brings the body back to the middle.
        aimHorizontalResult = Calc.Lerp(aimHorizontalSpread, 0f, SweepShare());
        aimHorizontalLerp += TurnRate * Time.Delta;
        AfterTimer(State.Seek);
    }

    /// <summary>
    /// The progress itself is not capped: 1.5 seconds of wind-up at 1.5 a second takes it to about
    /// 2.25. Clamping the curve's value keeps the offset within the spread.
    /// </summary>
    private float SweepShare() => Calc.Clamp01(aimHorizontalCurve.Evaluate(aimHorizontalLerp));

    private void StateMeleeStart()
    {
        if (Entering(MeleeStartSeconds))
        {
            Halt();
            seekDestination = meleeTarget;
        }

        if (meleePlayer && playerTarget != null)
        {
            // Following him through the wind-up lets HorizontalRotationLogic keep facing him, and
            // the chase after the kick starts from his latest position.
            meleeTarget = playerTarget.Node.Position;
            seekDestination = meleeTarget;
        }

        AfterTimer(State.Melee);
    }

    private void StateSeek()
    {
        if (Entering(SeekSeconds))
        {
            Body.notMovingTimer = 0f;
            if (Vector3.Distance(seekDestination, Node.Position) >= SeekFastFrom)
            {
                SetMoveFast(true);
            }
        }

        Agent.SetDestination(seekDestination);
        if (moveFast)
        {
            // The boost is asked for with 0.1 seconds at a time and renewed every frame, so it
            // needs no undoing when the run ends.
            Agent.OverrideAgent(Agent.DefaultSpeed * 2f, Agent.DefaultAcceleration * 2f, 0.1f);
        }

        // Where it saw him last it walks on, the way he was likely going.
        if (NearPathEnd(Node.Position))
        {
            // Without a level point ahead the destination stays as it is, and the Beamer waits
            // there until the state's time or the stuck rule ends it.
            if (enemy.GetLevelPointAhead(seekDestination) is { } ahead)
            {
                seekDestination = ahead.Node.Position;
            }

            if (moveFast)
            {
                SetMoveFast(false);
            }
        }

        // When the stuck rule has already picked Melee or Idle, the timer must not choose a state
        // on top of it.
        if (!StuckRule())
        {
            AfterTimer(State.Idle);
        }
    }

    /// <summary>The fast run lasts only while it seeks.</summary>
    private void MoveFastLogic()
    {
        // A stun, a sighting or a noise can cut the chase short, so the flag is cleared here and
        // not in each way out. Each peer does this for itself from currentState.
        if (currentState != State.Seek && moveFast)
        {
            SetMoveFast(false);
        }
    }

    private void SetMoveFast(bool fast)
    {
        moveFast = fast;
        // Only the master sends the change; on another peer this sets the local flag alone.
        if (KelmFunc.IsMultiplayer() && KelmFunc.IsMasterClient())
        {
            Network.Call(To.Others, MoveFastRPC, fast);
        }
    }

    [Remote(From.Master)]
    private void MoveFastRPC(bool fast) => moveFast = fast;
}
