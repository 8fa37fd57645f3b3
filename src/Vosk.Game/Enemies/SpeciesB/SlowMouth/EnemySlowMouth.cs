/*
 * Runs the mouth as a state machine on each peer. OnFrame counts the timers down, forces Despawn
 * or Stun when the enemy calls for it, and lets RunState call one state method; OnStep handles
 * walls, hiding and the physics of the idle puke. UpdateState acts on the master alone, so other
 * peers show the state they hold and leave decisions to it. A change raises stateImpulse, which
 * the state's method takes through Enter to do its setup once, often setting stateTimer. The
 * hunted player is shared by view id, and the looks go to EnemySlowMouthAnim.
 */
namespace Vosk.Game;

/// <summary>
/// A floating mouth with eyes and tentacles. It drifts about the level, chases the face of whoever it sees (flying
/// over or under what the floor's paths can't cross), and at close range either pukes in place or launches itself at
/// the face and latches there for a while, then throws its victim into a tumble and leaves.
/// </summary>
public sealed partial class EnemySlowMouth : EnemySpecies<EnemySlowMouth.State>
{
    public required Template enemySlowMouthAttack;
    public required Node particles;
    public required Node tentacles;
    public required KelmPuke kelmPuke;
    public required Node mouthTransform;
    public required Collider enemyCollider;
    public required Node enemyVisuals;
    public required EnemySlowMouthAnim enemySlowMouthAnim;
    public required Node followTarget;
    public required Node centerTransform;
    public required AudioSource audioSourceVO;
    public required Sound soundIdleBreakerVO;
    public required Sound soundHurtVO;
    public required Sound soundDieVO;
    public required Sound soundNoticeVO;
    public required Sound soundChaseLoopVO;
    public required Sound soundDetachVO;
    public required Sound soundDetach;
    public required Sound soundStunLoopVO;

    public List<ParticleSystem> spawnParticles = [];
    public List<SpringTentacle> springTentacles = [];
    /// <summary>
    /// The rest position of followTarget, taken in OnCreate before any state moves it. FloatAround
    /// swings about this point, while Roam, Investigate and Leave put the target at Vector3.Up
    /// instead.
    /// </summary>
    public Vector3 followTargetStartPosition;

    /// <summary>
    /// The physics counterpart of stateImpulse: both are raised on a change of state, but this one
    /// is cleared at the end of the first step in RunState and not by Enter.
    /// </summary>
    public bool stateStartFixed;
    public Node? currentTarget;
    public Vector3 targetPosition;
    public Vector3 moveBackPosition;
    public Vector3 enemyGroundPosition;
    /// <summary>
    /// Seconds at a tick speed of 1. The calm states run it slower, so the time that really passes
    /// is this value divided by the speed they hand to IdlePukeLogic.
    /// </summary>
    public float idlePukeCooldown = 20f;
    public float idleBreakerVOCooldown = 20f;
    /// <summary>
    /// Where StateIdlePuke goes when it ends. IdlePukeExecute must record it before it changes the
    /// state, or the puke would return to itself.
    /// </summary>
    public State idlePukePreviousState = State.Spawn;
    public float aggroTimer;
    public float looseTargetTimer;
    public float targetedPlayerTime;
    public float targetedPlayerTimeMax = 10f;
    public float stuckTimer;
    public Vector3 stuckPosition;
    public float randomNudgeTimer;
    public bool movingRight;
    public bool movingLeft = true;
    public float moveThisDirectionTimer;
    public float attachedTimer;
    public float possessCooldown;
    /// <summary>
    /// Above zero the body is hidden and a stun can't take hold. OnStep counts it down, so whoever
    /// hides the mouth has to keep renewing it for as long as it should stay hidden.
    /// </summary>
    public float enemyHiddenTimer;
    public float moveBackTimer;
    public bool visionPrevious;
    /// <summary>
    /// Shared by StateSpawn, which pulls it to 1, and StateDespawn, which pulls it to 0 from
    /// wherever it last stood.
    /// </summary>
    public SpringFloat spawnDespawnScaleSpring = new() { damping = 0.5f, speed = 20f };

    /// <summary>What the mouth is doing. The numbers travel between peers.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Despawn,
        Roam,
        Investigate,
        Stun,
        Leave,
        Notice,
        Attack,
        Attached,
        Puke,
        Detach,
        IdlePuke,
        GoToPlayerOver,
        GoToPlayerUnder,
        MoveBackToNavmesh,
        GoToPlayer,
        Dead,
    }

    private PhysGrabObject Grab => Body.physGrabObject;

    private bool IsMaster => KelmFunc.IsMasterClientOrSingleplayer();

    /// <summary>
    /// Keeps the voice to one line at a time: notice and idle lines are dropped while it is true,
    /// and an idle puke waits.
    /// </summary>
    private bool VoicePlaying => audioSourceVO.IsPlaying;

    /// <summary>While it drifts about, it can be drawn by a sighting or a noise.</summary>
    public bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    private bool TargetAlive => playerTarget != null && !playerTarget.isDisabled;

    protected override void OnCreate()
    {
        base.OnCreate();
        spawnParticles = particles.FindAll<ParticleSystem>(includeInactive: true);
        springTentacles = tentacles.FindAll<SpringTentacle>(includeInactive: true);
        followTargetStartPosition = followTarget.LocalPosition;
        stateImpulse = true;
        stateStartFixed = true;
    }

    /// <summary>Only the master changes the state.</summary>
    public override void UpdateState(State state)
    {
        // Asking for the state it is already in does nothing, so OnFrame can ask for Despawn or
        // Stun frame after frame without restarting it. State methods may also call this on any
        // peer, since it has no effect off the master.
        if (state != currentState && IsMaster)
        {
            RestartState(state);
        }
    }

    protected override void OnStateChanged()
    {
        stateTimer = 0f;
        stateImpulse = true;
        stateStartFixed = true;
    }

    protected override void OnFrame()
    {
        if (currentState != State.Stun)
        {
            // Renewed each frame in every state but Stun, so a stunned mouth loses its
            // weightlessness once the last 0.1 s has run out.
            Grab.timerZeroGravity = 0.1f;
        }

        if (enemy.CurrentState == EnemyState.Despawn)
        {
            UpdateState(State.Despawn);
        }

        // The range leans on the order of the enum: GoToPlayerOver is 13 and GoToPlayer 16, so
        // GoToPlayerUnder (14) and MoveBackToNavmesh (15) also keep the chase loop going. A state
        // inserted between them would join in.
        soundChaseLoopVO.PlayLoop(currentState is >= State.GoToPlayerOver and <= State.GoToPlayer, 2f, 2f, 1f);
        soundStunLoopVO.PlayLoop(currentState == State.Stun, 2f, 2f, 1f);
        if (IsMaster)
        {
            Countdown.Run(ref possessCooldown);
            if (enemy.Stunned && enemyHiddenTimer <= 0f)
            {
                UpdateState(State.Stun);
            }

            // The body's place brought to the height of this node: a body at (4, 3, 7) over a node
            // at height 1 gives (4, 1, 7).
            enemyGroundPosition = Body.Node.Position.WithY(Node.Position.Y);
            TargetPositionLogic();
        }

        // Counted before the state runs, so a timer set on entry is still whole when the same
        // method tests it further down. Each peer counts its own copy.
        Countdown.Run(ref stateTimer);

        RunState(false);
    }

    protected override void OnStep()
    {
        if (IsMaster)
        {
            // The push is scaled by the step: at 0.02 s it is a force of 12 straight back from the
            // wall. The ray is only 1 unit long, so nothing happens until the mouth almost faces
            // into it.
            var forward = Body.Node.Forward;
            if (
                Physics.Raycast(
                    centerTransform.Position,
                    forward,
                    out var hit,
                    1f,
                    KelmFunc.LayerMaskGetVisionObstruct(),
                    triggers: false
                )
                && hit.Collider.Node.FindAbove<PhysGrabHinge>() == null
            )
            {
                // It keeps off walls, but not off doors.
                Body.rb.AddForce(-600f * forward * Time.Step);
            }
        }

        HideLogic();
        RunState(true);
    }

    /// <summary>On a face its own body is hidden; it comes back with a burst of particles 0.2 s after.</summary>
    private void HideLogic()
    {
        // The collider's Enabled flag doubles as the record of whether the body is hidden now. It
        // lets the particles burst once on each change and not on every step, so the collider and
        // the body must be switched together.
        if (enemyHiddenTimer <= 0f)
        {
            if (!enemyCollider.Enabled)
            {
                PlaySpawnParticles();
                enemySlowMouthAnim.Node.Active = true;
                enemyCollider.Enabled = true;
            }

            return;
        }

        enemyHiddenTimer -= Time.Step;
        if (enemyCollider.Enabled)
        {
            PlaySpawnParticles();
            enemySlowMouthAnim.Node.Active = false;
            enemyCollider.Enabled = false;
        }
    }

    public void PlaySpawnParticles()
    {
        foreach (var system in spawnParticles)
        {
            system.Play();
        }
    }

    private void RunState(bool step)
    {
        if (step)
        {
            // At a 0.02 s step the recoil is a force of 8 against the mouth's forward. Only the
            // master applies it, as it does the other pushes.
            if (currentState == State.IdlePuke && IsMaster)
            {
                // It recoils and tumbles while it pukes.
                Body.rb.AddTorque(Random.InsideUnitSphere * 80f * Time.Step);
                Body.rb.AddForce(mouthTransform.Forward * -400f * Time.Step);
            }

            stateStartFixed = false;
            return;
        }

        // One state method runs per frame. A state that calls UpdateState still finishes its own
        // method, and the next state takes its entry on the following frame. Dead has no case, so
        // nothing more is done in it until the state changes.
        switch (currentState)
        {
            case State.Spawn:
                StateSpawn();
                break;
            case State.Idle:
                StateIdle();
                break;
            case State.Despawn:
                StateDespawn();
                break;
            case State.Roam:
                StateRoam();
                break;
            case State.Investigate:
                StateInvestigate();
                break;
            case State.Stun:
                StateStun();
                break;
            case State.Leave:
                StateLeave();
                break;
            case State.Notice:
                StateNotice();
                break;
            case State.Attack:
                StateAttack();
                break;
            case State.Attached:
                StateAttached();
                break;
            case State.Puke:
                StatePuke();
                break;
            case State.Detach:
                StateDetach();
                break;
            case State.IdlePuke:
                StateIdlePuke();
                break;
            case State.GoToPlayerOver:
                StateGoToPlayerOver();
                break;
            case State.GoToPlayerUnder:
                StateGoToPlayerUnder();
                break;
            case State.MoveBackToNavmesh:
                StateMoveBackToNavmesh();
                break;
            case State.GoToPlayer:
                StateGoToPlayer();
                break;
        }
    }

    /// <summary>Takes the state's entry, once.</summary>
    private bool Enter()
    {
        // The flag is used up by the first call, so a state method may ask only once per frame and
        // has to put all its setup behind that one answer.
        if (!stateImpulse)
        {
            return false;
        }

        stateImpulse = false;
        return true;
    }

    private void Anim(EnemySlowMouthAnim.State state) => enemySlowMouthAnim.UpdateState(state);

    private void StateSpawn()
    {
        if (Enter())
        {
            enemyVisuals.LocalScale = Vector3.Zero;
            // The spring may still hold the position and speed of an earlier despawn, so both are
            // cleared to let the growth start from nothing.
            spawnDespawnScaleSpring.lastPosition = 0f;
            spawnDespawnScaleSpring.springVelocity = 0f;
            stateTimer = 3f;
            PlaySpawnParticles();
        }

        enemyVisuals.LocalScale = new Vector3(KelmFunc.SpringFloatGet(spawnDespawnScaleSpring, 1f));
        Anim(EnemySlowMouthAnim.State.SpawnDespawn);
        if (stateTimer <= 0f)
        {
            // The spring may still be swinging around 1 after 3 s, so the size is pinned to
            // exactly 1 before Idle, which doesn't touch it.
            enemyVisuals.LocalScale = Vector3.One;
            UpdateState(State.Idle);
        }
    }

    private void StateIdle()
    {
        if (Enter())
        {
            // The body drifts apart from the agent, so the agent is brought under it first and its
            // old path dropped, or it would go on pulling the mouth along.
            Agent.Warp(Body.Node.Position);
            Agent.ResetPath();
            stateTimer = Random.Range(5f, 10f);
        }

        Anim(EnemySlowMouthAnim.State.Idle);
        // At a tenth of the speed, a cooldown of 5 to 10 takes 50 to 100 s of idling, and the
        // first one of 20 takes 200 s. When it has run out, the rest of the frame is skipped, so
        // the timer test below can't replace the new IdlePuke with Roam.
        if (!IsMaster || IdlePukeLogic(0.1f))
        {
            return;
        }

        IdleBreakerVOLogic();
        LookAtVelocityDirection();
        FloatAround();
        if (stateTimer <= 0f)
        {
            UpdateState(State.Roam);
        }
    }

    private void StateRoam()
    {
        if (Enter())
        {
            // Chosen on every entry, so a roam interrupted by an idle puke resumes towards a new
            // point, whereas Investigate keeps the destination it had.
            agentDestination = KelmFunc.EnemyRoamFindPoint(Node.Position);
            stateTimer = Random.Range(5f, 10f);
            followTarget.LocalPosition = Vector3.Up;
        }

        Anim(EnemySlowMouthAnim.State.Idle);
        if (!IsMaster || IdlePukeLogic(0.1f))
        {
            return;
        }

        IdleBreakerVOLogic();
        LookAtVelocityDirection();
        StuckLogic();
        Agent.SetDestination(agentDestination);
        if (Near(Agent.GetPoint()) || stateTimer <= 0f)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateInvestigate()
    {
        if (Enter())
        {
            followTarget.LocalPosition = Vector3.Up;
            Agent.Warp(Body.Node.Position);
        }

        Anim(EnemySlowMouthAnim.State.Idle);
        if (!IsMaster)
        {
            return;
        }

        LookAtVelocityDirection();
        if (IdlePukeLogic(0.2f))
        {
            return;
        }

        IdleBreakerVOLogic();
        Agent.SetDestination(agentDestination);
        // There is no time limit here, unlike in Roam: arriving is the only way this method itself
        // returns to Idle.
        if (Near(Agent.GetPoint()))
        {
            UpdateState(State.Idle);
        }
    }

    private void StateStun()
    {
        if (Enter())
        {
            Agent.Warp(Body.Node.Position);
            Agent.ResetPath();
        }

        Anim(EnemySlowMouthAnim.State.Stunned);
        if (KelmFunc.FPSImpulse5())
        {
            foreach (var tentacle in springTentacles)
            {
                tentacle.Kick(25f);
            }
        }

        // Stun has no timer of its own; it lasts exactly as long as the enemy reports being
        // stunned.
        if (IsMaster && !enemy.Stunned)
        {
            UpdateState(State.Idle);
        }
    }

    private void StateLeave()
    {
        if (Enter())
        {
            agentDestination = KelmFunc.EnemyLeaveFindPoint(Node.Position);
            followTarget.LocalPosition = Vector3.Up;
            stateTimer = Random.Range(10f, 15f);
            PlaySpawnParticles();
        }

        Agent.SetDestination(agentDestination);
        Anim(EnemySlowMouthAnim.State.Leave);
        if (!IsMaster)
        {
            return;
        }

        StuckLogic();
        IdleBreakerVOLogic();
        FastMoving(false);
        // FastMoving has just asked for 4 and 4, so this call has to follow it for the leave's 5
        // and 10 to be the last values given in the frame.
        Body.OverrideFollowPosition(0.1f, 5f, 10f);
        Agent.OverrideAgent(8f, 8f, 0.1f);
        if (stateTimer <= 0f || Near(Agent.GetPoint()))
        {
            UpdateState(State.Idle);
        }
    }

    private void StateNotice()
    {
        if (Enter())
        {
            aggroTimer = Random.Range(8f, 15f);
            looseTargetTimer = 0f;
            if (!VoicePlaying)
            {
                soundNoticeVO.Play(centerTransform.Position);
            }

            if (IsMaster)
            {
                // Only the master picks the player, from its own vision, and sends the choice to
                // the others. The 1 s pause that follows is spent turning to that face before the
                // chase starts.
                UpdatePlayerTarget(enemy.Vision.onVisionTriggeredPlayer);
            }

            stateTimer = 1f;
        }

        Anim(EnemySlowMouthAnim.State.Idle);
        if (!IsMaster)
        {
            return;
        }

        if (currentTarget != null)
        {
            var toward = currentTarget.Position - centerTransform.Position;
            // A direction of almost no length has no facing, so the last rotation is kept when the
            // face and the mouth's centre coincide.
            if (toward.Length() > 0.001f)
            {
                followTarget.LocalRotation = Quaternion.Look(toward);
            }
        }

        if (stateTimer <= 0f)
        {
            UpdateState(State.GoToPlayer);
        }
    }

    private void StateIdlePuke()
    {
        if (Enter())
        {
            // About one puke in thirty lasts 4 s, the others between 0.5 and 2 s. Each peer rolls
            // its own length, but only the master's roll ends the state.
            stateTimer = Random.Range(0, 30) == 0 ? 4f : Random.Range(0.5f, 2f);
        }

        Anim(EnemySlowMouthAnim.State.Puke);
        kelmPuke.PukeActive(mouthTransform.Position, mouthTransform.Rotation);
        if (stateTimer <= 0f)
        {
            UpdateState(idlePukePreviousState);
        }
    }

    private void StateDespawn()
    {
        if (Enter())
        {
            PlaySpawnParticles();
            soundDetach.Play(centerTransform.Position);
        }

        enemyVisuals.LocalScale = new Vector3(KelmFunc.SpringFloatGet(spawnDespawnScaleSpring, 0f));
        Anim(EnemySlowMouthAnim.State.SpawnDespawn);
        // Spawned is tested so that the parent isn't asked to despawn again while this state goes
        // on running.
        if (IsMaster && stateTimer <= 0f && enemy.EnemyParent.Spawned)
        {
            Agent.Warp(Body.Node.Position);
            Agent.ResetPath();
            enemy.EnemyParent.Despawn();
        }
    }

    private bool Near(Vector3 point) => Vector3.Distance(Node.Position, point) < 1f;

    /// <summary>Tells every peer whom it hunts; each finds that player's face for itself.</summary>
    private void UpdatePlayerTarget(PlayerAvatar? player)
    {
        // No player leaves the former target in place; it doesn't clear it.
        if (player == null)
        {
            return;
        }

        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, UpdatePlayerTargetRPC, player.View.Id);
        }
        else
        {
            UpdatePlayerTargetRPC(player.View.Id);
        }
    }

    [Remote(From.Master)]
    private void UpdatePlayerTargetRPC(int viewID)
    {
        // If no player in the list has this id, both target fields keep their old values. They are
        // set together so that the avatar and the face never belong to different players.
        foreach (var player in KelmFunc.PlayerGetList())
        {
            if (player.View.Id == viewID)
            {
                playerTarget = player;
                currentTarget = KelmFunc.PlayerGetFaceEyeTransform(player);
                return;
            }
        }
    }

    /// <summary>Lets the victim's own view stand in for the hunt on this peer. For tests and scenes.</summary>
    public void SetTarget(PlayerAvatar player)
    {
        playerTarget = player;
        currentTarget = KelmFunc.PlayerGetFaceEyeTransform(player);
    }

    /// <summary>True without a target, or when the target already carries a latched mouth.</summary>
    public bool IsPossessed()
    {
        // Having no target counts as taken, so a caller that latches only when this is false needs
        // no null check of its own.
        if (playerTarget == null)
        {
            return true;
        }

        // Both places are searched because a latched mouth can hang on the avatar's visuals or
        // under the player's camera.
        return playerTarget.playerAvatarVisuals.Node.Find<EnemySlowMouthPlayerAvatarAttached>() != null
            || playerTarget.localCameraTransform.Find<EnemySlowMouthCameraVisuals>() != null;
    }
}
