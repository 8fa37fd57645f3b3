/*
 * Runs the hunter's state machine on the master, while each peer plays the gun's pitch, the hurt
 * collider's timer and the tracer. Idle and Roam alternate until a noise leads to Investigate,
 * which picks Aim or InvestigateWalk; Aim leads to Shoot and ShootEnd, then back to Idle or, once
 * the volley is spent, through LeaveStart to Leave. The handlers share stateImpulse, which marks a
 * state's first frame and is cleared once its setup is done, and stateTimer, which they set on
 * entry. The hooks change the state from outside, so a handler can't count on running to its end.
 */
namespace Vosk.Game;

/// <summary>
/// A blind marksman. It hears a noise or feels a touch, turns to it, aims with a wobbling hand and fires a single
/// shot down the line; after a volley it walks off, though repeated noise close by can call it back.
/// </summary>
public sealed partial class EnemyHunter : EnemySpecies<EnemyHunter.State>
{
    private const float TripSpeed = -0.5f;
    private const float TripFallSpeed = -2f;
    private const float TripSeconds = 0.5f;
    private const float TripStunSeconds = 2f;
    private const float TripCalmSeconds = 3f;

    public required EnemyHunterAnim enemyHunterAnim;
    public required EnemyHunterAlwaysActive enemyHunterAlwaysActive;
    public required Node investigateRayTransform;
    public required Node verticalAimTransform;
    public required Node gunAimTransform;
    public required Node gunTipTransform;
    public required HurtCollider hurtCollider;
    public required LineRenderer lineRenderer;
    public required Curve lineRendererWidthCurve;
    public required SpringQuaternion horizontalAimSpring;
    public required SpringQuaternion verticalAimSpring;
    public required Node shootEffectTransform;
    public required List<ParticleSystem> shootEffects;
    public required Node hitEffectTransform;
    public required List<ParticleSystem> hitEffects;
    public required List<ParticleSystem> deathEffects;
    public required Sound soundHurt;
    public required Sound soundDeath;
    public required Sound soundShoot;
    public required Sound soundShootGlobal;
    public required Sound soundHit;

    public float hurtColliderTimer;
    public bool shootFast;
    public float lineRendererLerp;
    public bool lineRendererActive;
    public Quaternion horizontalAimTarget = Quaternion.Identity;
    public float pitCheckTimer;
    public int shotsFired;
    /// <summary>
    /// The count carries over from one investigation to the next, since only Leave and Spawn reset
    /// it.
    /// </summary>
    public int shotsFiredMax = 4;
    public Vector3 leavePosition;
    public int leaveInterruptCounter;
    public float leaveInterruptTimer;
    public float tripTimer;

    /// <summary>What the hunter is doing. The numbers travel in the state call.</summary>
    public enum State
    {
        Spawn = 0,
        Idle = 1,
        Roam = 2,
        Investigate = 3,
        InvestigateWalk = 4,
        Aim = 5,
        Shoot = 6,
        ShootEnd = 7,
        LeaveStart = 8,
        Leave = 9,
        Despawn = 10,
        Stun = 11,
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both stay hidden until ShootRPC switches them on, and their timers in OnFrame switch
        // them off again.
        hurtCollider.Node.Active = false;
        lineRenderer.Node.Active = false;
    }

    protected override void OnFrame()
    {
        // These three come before the master check because they only play out what the state, the
        // aim call and the shot call have brought to each peer.
        VerticalRotationLogic();
        HurtColliderTimer();
        LineRendererLogic();
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        TripLogic();
        if (enemy.Stunned)
        {
            UpdateState(State.Stun);
        }

        // A stun holds the despawn back until it has worn off.
        if (enemy.CurrentState == EnemyState.Despawn && !enemy.Stunned)
        {
            UpdateState(State.Despawn);
        }

        ShotsFiredLogic();
        // The body turns before the state runs, so while aiming it follows the heading that
        // AimLogic worked out on the frame before.
        HorizontalRotationLogic();
        LeaveInterruptLogic();
        RunState();
    }

    protected override void OnStateChanged()
    {
        if (currentState == State.Spawn)
        {
            enemyHunterAnim.OnSpawn();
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
            case State.InvestigateWalk:
                StateInvestigateWalk();
                break;
            case State.Aim:
                // The aim is refreshed before the timer is looked at, so the frame that moves on
                // to Shoot still has an up-to-date mark.
                AimLogic();
                StateAim();
                break;
            case State.Shoot:
                StateShoot();
                break;
            case State.ShootEnd:
                StateShootEnd();
                break;
            case State.LeaveStart:
                StateLeaveStart();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Despawn:
                // It stops once and then stands; no timer leads out of this state, and OnSpawn can
                // start it over.
                if (Entering())
                {
                    StopAgent();
                }

                break;
            case State.Stun:
                RunStun(State.Idle);
                break;
        }
    }

    /// <summary>
    /// A fall stuns it: a sudden drop at once, a slower one if it lasts. Soon after a stun it is spared, so that
    /// getting back on its feet does not trip it again.
    /// </summary>
    private void TripLogic()
    {
        var falling = Body.physGrabObject.rbVelocity.Y;
        var since = Body.timeSinceStun;
        // Only a time above 0 and up to 3 seconds spares it; exactly 0 lets the fall count.
        if (falling < TripSpeed && (since == 0f || since > TripCalmSeconds))
        {
            tripTimer += Time.Delta;
            // Falling at 2 or faster stuns on the first frame, while falling at 1 has to last more
            // than half a second.
            if (falling <= TripFallSpeed || tripTimer > TripSeconds)
            {
                enemy.StateStunned.Set(TripStunSeconds);
                tripTimer = 0f;
            }
        }
        else
        {
            // Slow falls don't add up: one frame without falling starts the half second again.
            tripTimer = 0f;
        }
    }

    private void ShotsFiredLogic()
    {
        if (currentState is State.Leave or State.Spawn)
        {
            shotsFired = 0;
        }
    }

    private void LeaveInterruptLogic()
    {
        if (currentState != State.Leave)
        {
            // A zero timer here means that the first frame of the next Leave clears any count left
            // from the last one.
            leaveInterruptTimer = 0f;
        }
        else if (leaveInterruptTimer <= 0f)
        {
            leaveInterruptCounter = 0;
        }
        else
        {
            leaveInterruptTimer -= Time.Delta;
        }
    }

    /// <summary>Brings the agent back under the body and drops its path.</summary>
    private void StopAgent()
    {
        Agent.Warp(Body.Node.Position);
        Agent.ResetPath();
    }

    private void StateIdle()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            stateTimer = Random.Range(2f, 8f);
            StopAgent();
        }

        // During the pause neither the timer nor a forced departure is looked at, so it goes on
        // idling.
        if (KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        AfterTimer(State.Roam);
        LeaveIfForced(State.LeaveStart);
    }

    private void StateRoam()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            // This second is spent only while the body is stuck, not while it walks; see WalkOn.
            stateTimer = 1f;
            if (!KelmFunc.TryGroundNear(RoamPoint(10f, 25f), 3f, out var ground))
            {
                // The impulse is already cleared and Idle has dropped the path, so the next
                // frame's WalkOn finds no path and goes back to Idle.
                return;
            }

            Agent.SetDestination(ground);
            pitCheckTimer = 0.1f;
            Body.notMovingTimer = 0f;
        }
        else
        {
            WalkOn();
        }

        LeaveIfForced(State.LeaveStart);
    }

    /// <summary>A walk's later frames: stuck for a while, at a pit, or out of path, it stands again.</summary>
    private void WalkOn()
    {
        // Being stuck costs time only after the first second, so a walk ends after about two
        // seconds without movement. Time lost this way isn't given back when it moves again.
        if (Body.notMovingTimer > 1f)
        {
            stateTimer -= Time.Delta;
        }

        if (PitCheckLogic())
        {
            // Dropping the path makes the test below fail at once, which ends the walk on this
            // same frame.
            Agent.ResetPath();
        }

        if (stateTimer <= 0f || !Agent.HasPath())
        {
            UpdateState(State.Idle);
        }
    }

    private void StateInvestigate()
    {
        stateImpulse = false;
        var from = investigateRayTransform.Position;
        var distance = Vector3.Distance(from, investigatePoint);
        // Decided in a single frame: within 12 units and with a clear line it aims, otherwise it
        // walks there. The walk never repeats this test, so it takes another noise or a touch to
        // make it aim.
        if (distance >= 12f || !ClearLineTo(from, distance))
        {
            UpdateState(State.InvestigateWalk);
            return;
        }

        StopAgent();
        UpdateState(State.Aim);
    }

    /// <summary>
    /// Whether nothing stands between it and the heard point. What lies right at the point, a player or an enemy's
    /// own body doesn't count.
    /// </summary>
    private bool ClearLineTo(Vector3 from, float distance)
    {
        var hits = Physics.RaycastAll(from, investigatePoint - from, distance, KelmFunc.LayerMaskGetVisionObstruct());
        foreach (var hit in hits)
        {
            var blocks =
                Vector3.Distance(hit.Point, investigatePoint) >= 1f
                && hit.Collider.Node.Tag != Tags.Player
                && hit.Node.Get<EnemyRigidbody>() == null
                && hit.Collider.Node.Get<EnemyRigidbody>() == null;
            if (blocks)
            {
                return false;
            }
        }

        return true;
    }

    private void StateInvestigateWalk()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            Agent.SetDestination(investigatePoint);
            // Zero lets the pit check run as soon as the agent moves, where a roam waits a tenth
            // of a second first.
            pitCheckTimer = 0f;
            stateTimer = 1f;
            Body.notMovingTimer = 0f;
        }
        else
        {
            WalkOn();
        }

        LeaveIfForced(State.LeaveStart);
    }

    private void StateAim()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            StopAgent();
            investigatePointSpread = Vector3.Zero;
            investigatePointSpreadTarget = Vector3.Zero;
            // With the timer at zero, AimLogic draws a fresh wobble on the next frame, and it
            // grows from no offset at all.
            investigatePointSpreadTimer = 0f;
            stateTimer = shootFast ? 0.5f : Random.Range(0.25f, 1f);
            return;
        }

        AfterTimer(State.Shoot);
    }

    private void StateShoot()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            // Fired once, on entry, along the gun's actual direction, so a spring that still lags
            // behind the mark makes the shot go wide.
            Shoot();
            stateTimer = 2f;
            StopAgent();
            return;
        }

        AfterTimer(State.ShootEnd);
    }

    private void StateShootEnd()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            stateTimer = 2f;
            // Counted before the choice below is ever reached: with a maximum of four, shots one
            // to three lead to Idle and the fourth to LeaveStart.
            shotsFired++;
            StopAgent();
            return;
        }

        AfterTimer(shotsFired < shotsFiredMax ? State.Idle : State.LeaveStart);
    }

    private void StateLeaveStart()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            stateTimer = 3f;
            // A touch can still pull it into Aim from here. After a full volley the count stays at
            // or above the maximum, so it fires once and comes straight back to leaving.
            shotsFired++;
            StopAgent();
            return;
        }

        AfterTimer(State.Leave);
    }

    private void StateLeave()
    {
        // The impulse is cleared only once a destination is found, so a failed search is tried
        // again on the next frame.
        if (stateImpulse)
        {
            StopAgent();
            if (!enemy.EnemyParent.playerClose)
            {
                UpdateState(State.Idle);
                return;
            }

            // A level point 25 to 50 away is preferred; the one furthest from the players is the
            // fallback.
            var point = KelmFunc.LevelPointGetPlayerDistance(Node.Position, 25f, 50f)
                ?? KelmFunc.LevelPointGetFurthestFromPlayer(Node.Position, 5f);
            if (!KelmFunc.TryGroundNear(point, 0f, out var ground))
            {
                return;
            }

            leavePosition = ground;
            stateTimer = 5f;
            stateImpulse = false;
        }

        Agent.SetDestination(leavePosition);
        // Stuck for two seconds, it starts to use up its five, so it gives up after about seven.
        if (Body.notMovingTimer > 2f)
        {
            stateTimer -= Time.Delta;
        }

        if (PitCheckLogic())
        {
            // Raising the impulse again makes the next frame choose a new place to leave for,
            // instead of walking back to the same pit.
            stateImpulse = true;
            return;
        }

        if (stateTimer <= 0f || Vector3.Distance(Node.Position, leavePosition) < 1f)
        {
            UpdateState(State.Idle);
        }
    }

    /// <summary>
    /// Looks for floor a stride ahead of where it walks. With none there it steps back, stops, and answers true.
    /// </summary>
    private bool PitCheckLogic()
    {
        var moving = Agent.AgentVelocity.Normalized;
        // The direction is normalized, so its length is near 1 when walking and 0 when standing,
        // and a standing hunter is never tested.
        if (pitCheckTimer > 0f || moving.Length() <= 0.1f)
        {
            pitCheckTimer -= Time.Delta;
            return false;
        }

        pitCheckTimer = 0.5f;
        var ahead = moving.WithY(0f);
        var from = Node.Position + ahead + Vector3.Up;
        // The ray starts one unit above the hunter's position and reaches five down, so floor 3
        // lower is found and floor 4.5 lower counts as a pit.
        if (Physics.Raycast(from, Vector3.Down, 5f, KelmFunc.LayerMaskGetVisionObstruct()))
        {
            return false;
        }

        Agent.Warp(Node.Position - ahead * 0.5f);
        Agent.ResetPath();
        // Left over speed could carry it on over the edge after the path is gone.
        Agent.Agent.Velocity = Vector3.Zero;
        return true;
    }
}
