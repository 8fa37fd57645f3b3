/*
 * Chases a player's face, latches on to him and lets go again. GoToPlayer follows the agent's
 * paths; Over and Under switch the agent off and move the node directly, and MoveBackToNavmesh
 * brings it back to moveBackPosition and the chase. Close to the face, AttachToPlayer may start
 * Attack, which launches a separate copy; Attached and Puke then alternate until Detach ends in
 * Leave or Despawn. In the chase, Attached and Puke handlers each peer runs the entry and
 * animation, and the part after the IsMaster check decides what comes next.
 */
namespace Vosk.Game;

// The chase of a face, on and off the floor's paths, and the latch.
public sealed partial class EnemySlowMouth
{
    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default);

    /// <summary>Whether walls stand between it and its target; looked at five times a second.</summary>
    private bool VisionBlocked()
    {
        // Between looks, or without a target, the previous answer stands.
        if (KelmFunc.FPSImpulse5() && playerTarget != null)
        {
            var from = enemy.CenterTransform.Position;
            var to = playerTarget.PlayerVisionTarget.VisionTransform.Position;
            visionPrevious = Physics.Linecast(from, to, Walls, triggers: false);
        }

        return visionPrevious;
    }

    private void TargettingPlayer()
    {
        StuckLogic();
        if (currentTarget != null)
        {
            // Lifts the follow target to the height of the face within limits: a face 3 units
            // above the node gives 2, one below it gives 0.1.
            var height = Calc.Clamp(currentTarget.Position.Y - Node.Position.Y, 0.1f, 2f);
            followTarget.LocalPosition = new Vector3(0f, height, 0f);
        }

        targetedPlayerTime += Time.Delta;
        var blocked = VisionBlocked();
        // Interest drains four times as fast behind a wall: 8 s of aggroTimer last 2 s there.
        aggroTimer -= (blocked ? 4f : 1f) * Time.Delta;
        // Asking for Leave doesn't end this method or its caller, so a later UpdateState in the
        // same frame can still replace it.
        if (!TargetAlive || aggroTimer <= 0f)
        {
            UpdateState(State.Leave);
        }

        if (blocked)
        {
            // A second limit beside aggroTimer: three unbroken seconds out of sight end the chase
            // however much interest is left, and one clear look starts the count again.
            looseTargetTimer += Time.Delta;
            if (looseTargetTimer > 3f)
            {
                UpdateState(State.Leave);
                looseTargetTimer = 0f;
            }
        }
        else
        {
            looseTargetTimer = 0f;
        }

        // It falls silent while it chases.
        if (audioSourceVO.IsPlaying)
        {
            // At 0.02 s a frame the factor is 0.8, so the volume goes 1, 0.2, 0.04, 0.008 and the
            // voice stops on the third frame.
            audioSourceVO.Volume = Calc.Lerp(audioSourceVO.Volume, 0f, Calc.Clamp01(40f * Time.Delta));
            if (audioSourceVO.Volume <= 0.01f)
            {
                audioSourceVO.Stop();
                // Restored once the voice is silent, or else the next line played would start at
                // almost no volume.
                audioSourceVO.Volume = 1f;
            }
        }
        else if (audioSourceVO.Volume < 1f)
        {
            // Covers a clip that ran out by itself halfway through the fade.
            audioSourceVO.Volume = 1f;
        }
    }

    /// <summary>A point a metre and a half in front of the hunted player.</summary>
    private void TargetPositionLogic()
    {
        // In other states the chase point stays where it was, including on the way back to the
        // mesh, when it isn't being flown to.
        if (currentState is not (State.GoToPlayerOver or State.GoToPlayerUnder or State.GoToPlayer) || !TargetAlive)
        {
            return;
        }

        var goal = playerTarget!.Node.Position + playerTarget.Node.Forward * 1.5f;
        // Smooths the point so that a quick turn of the player's head doesn't fling it about. At
        // 0.02 s a frame it closes 0.4 of the gap, and the clamp prevents overshooting on long
        // frames.
        targetPosition = Calc.Lerp(targetPosition, goal, Calc.Clamp01(20f * Time.Delta));
    }

    private void MoveBackPosition()
    {
        if (moveBackTimer > 0f)
        {
            moveBackTimer -= Time.Delta;
            return;
        }

        moveBackTimer = 0.1f;
        // The point is stored only with mesh within 0.5 and floor within 2 units below; otherwise
        // the last good one is kept for MoveBackToNavmesh.
        if (
            NavMesh.Sample(Node.Position, out var onMesh, 0.5f)
            && Physics.Raycast(Node.Position, Vector3.Down, 2f, Walls, triggers: false)
        )
        {
            moveBackPosition = onMesh;
        }
    }

    /// <summary>Close to the face it side-steps, and either launches itself or pukes.</summary>
    private void AttachToPlayer()
    {
        if (!IsMaster || !TargetAlive || currentTarget == null)
        {
            return;
        }

        if (Vector3.Distance(centerTransform.Position, currentTarget.Position) > 1.8f)
        {
            return;
        }

        // The push is given at a fixed rate, not every frame, so its strength doesn't grow with
        // the frame rate.
        if (KelmFunc.FPSImpulse30())
        {
            if (movingLeft)
            {
                Body.rb.AddForce(-5f * centerTransform.Right);
                if (moveThisDirectionTimer <= 0f)
                {
                    (movingRight, movingLeft) = (true, false);
                    moveThisDirectionTimer = Random.Range(0.2f, 3f);
                }
            }

            // On the tick when left turns to right this block runs as well and cancels the push
            // just given. The timer, refilled to at least 0.2 s, keeps it from turning straight
            // back.
            if (movingRight)
            {
                Body.rb.AddForce(5f * centerTransform.Right);
                if (moveThisDirectionTimer <= 0f)
                {
                    (movingRight, movingLeft) = (false, true);
                    moveThisDirectionTimer = Random.Range(0.2f, 3f);
                }
            }
        }

        Countdown.Run(ref moveThisDirectionTimer);
        // The draw is repeated on each frame that gets this far, so once the cooldown is over a
        // launch isn't long in coming. When it fails, the puke below is tried instead.
        if (Random.Range(0, 2) == 0 && possessCooldown <= 0f && !IsPossessed())
        {
            UpdateState(State.Attack);
            return;
        }

        IdlePukeExecute();
        if (Random.Range(0, 3) == 0)
        {
            idlePukePreviousState = State.Leave;
        }
    }

    private void LeaveCheck()
    {
        // targetedPlayerTime grows in TargettingPlayer, and its limit of 8 to 22 s is drawn on
        // entering GoToPlayer, so a return from off the mesh starts both afresh.
        if (KelmFunc.EnemyForceLeave(enemy) || targetedPlayerTime >= targetedPlayerTimeMax)
        {
            UpdateState(State.Leave);
        }
    }

    private void DetatchLogic()
    {
        if (KelmFunc.FPSImpulse5() && !TargetAlive)
        {
            UpdateState(State.Detach);
        }
    }

    /// <summary>
    /// The local player carries a mouth on his camera and others carry it on their visible avatar,
    /// so the place to count depends on whose player it is.
    /// </summary>
    private int MouthsOn(PlayerAvatar player) =>
        player.isLocal
            ? player.localCameraTransform.FindAll<EnemySlowMouthCameraVisuals>().Count
            : player.playerAvatarVisuals.Node.FindAll<EnemySlowMouthPlayerAvatarAttached>().Count;

    private void IsPossessedBySeveral()
    {
        if (!IsMaster || playerTarget == null || !KelmFunc.FPSImpulse5())
        {
            return;
        }

        // Its own mouth makes one, so a count of two means that another has latched on to the same
        // player.
        if (playerTarget.isDisabled || MouthsOn(playerTarget) >= 2)
        {
            UpdateState(State.Leave);
        }
    }

    /// <summary>Its victim's voice drops and his pupils widen while it holds on.</summary>
    private void PlayerEffects()
    {
        if (playerTarget == null)
        {
            return;
        }

        playerTarget.voiceChat?.OverridePitch(0.75f, 1f, 2f, 0.1f);
        playerTarget.OverridePupilSize(2f, 4, 1f, 1f, 5f, 0.5f, 0.1f);
    }

    private void MoveToward(Vector3 goal, float speed) =>
        Node.Position = Calc.MoveTowards(Node.Position, goal, speed * Time.Delta);

    private bool OnMeshNear(Vector3 point) => NavMesh.IsNear(point, 0.5f);

    private void StateGoToPlayer()
    {
        if (Enter())
        {
            followTarget.LocalPosition = Vector3.Zero;
            targetedPlayerTime = 0f;
            targetedPlayerTimeMax = Random.Range(8f, 22f);
        }

        Anim(EnemySlowMouthAnim.State.Targetting);
        if (!IsMaster)
        {
            return;
        }

        FastMoving(true);
        TargettingPlayer();
        Agent.OverrideAgent(8f, 8f, 0.1f);
        if (IdlePukeLogic(1f))
        {
            return;
        }

        AttachToPlayer();
        Agent.SetDestination(targetPosition);
        MoveBackPosition();
        enemy.Vision.StandOverride(0.25f);
        // It leaves the paths only if they can't reach the chase point, it has come within 2 units
        // of the agent's point, its view is clear and no mesh lies within 0.5 of the chase point.
        var offMesh =
            !Agent.CanReach(targetPosition, 1f)
            && Vector3.Distance(Body.Node.Position, Agent.GetPoint()) < 2f
            && !VisionBlocked()
            && !OnMeshNear(targetPosition);
        if (!offMesh || playerTarget == null)
        {
            LeaveCheck();
        }
        // The body hovers at the face's height, which for a crawling player is still more than 0.3 m up: he lies at
        // its own level when the chase point is on the floor it flies over.
        else if (playerTarget.isCrawling && MathF.Abs(targetPosition.Y - enemyGroundPosition.Y) < 0.3f)
        {
            UpdateState(State.GoToPlayerUnder);
        }
        else if (targetPosition.Y > Body.Node.Position.Y)
        {
            UpdateState(State.GoToPlayerOver);
        }
        else
        {
            // Neither under nor above: it stays on the paths and goes on checking whether its time
            // is up.
            LeaveCheck();
        }
    }

    private void StateGoToPlayerOver()
    {
        if (Enter())
        {
            stateTimer = 2f;
            followTarget.LocalPosition = Vector3.Zero;
        }

        if (currentTarget != null)
        {
            // On the master TargettingPlayer replaces this with the clamped height further down,
            // so the value lasts on the other peers.
            followTarget.LocalPosition = currentTarget.LocalPosition;
        }

        Anim(EnemySlowMouthAnim.State.Targetting);
        if (!IsMaster)
        {
            return;
        }

        FastMoving(true);
        TargettingPlayer();
        if (IdlePukeLogic(1f))
        {
            return;
        }

        AttachToPlayer();
        OffMesh(Agent.DefaultSpeed * 0.5f);
        if (TargetAlive && playerTarget!.PlayerVisionTarget.VisionTransform.Position.Y > Body.Node.Position.Y + 1.5f)
        {
            Node.Position = Body.Node.Position;
            // MoveToward multiplies by Time.Delta, so dividing by it here makes a step of up to 2
            // units whatever the frame length. Starting from the body, the node ends up just ahead
            // of it and doesn't run off toward a face far overhead.
            MoveToward(targetPosition, 2f / Time.Delta);
        }

        OffMeshEnd(checkStill: true);
    }

    private void StateGoToPlayerUnder()
    {
        if (Enter())
        {
            stateTimer = 2f;
            followTarget.LocalPosition = Vector3.Zero;
        }

        Anim(EnemySlowMouthAnim.State.Targetting);
        if (!IsMaster)
        {
            return;
        }

        FastMoving(true);
        TargettingPlayer();
        AttachToPlayer();
        if (IdlePukeLogic(1f))
        {
            return;
        }

        // Must follow TargettingPlayer, which sets the height to that of the face; overwritten
        // with 0.2, it stays low enough to go under.
        followTarget.LocalPosition = new Vector3(0f, 0.2f, 0f);
        OffMesh(Agent.DefaultSpeed);
        // Standing still is no reason to give up here, as it is when climbing.
        OffMeshEnd(checkStill: false);
    }

    /// <summary>Off the mesh the agent is off, and the controller flies straight at the chase point.</summary>
    private void OffMesh(float speed)
    {
        Agent.Disable(0.1f);
        MoveToward(targetPosition, speed);
        enemy.Vision.StandOverride(0.25f);
    }

    private void OffMeshEnd(bool checkStill)
    {
        if (OnMeshNear(targetPosition))
        {
            UpdateState(State.MoveBackToNavmesh);
        }
        else if (!VisionBlocked() && TargetAlive)
        {
            // Clear sight keeps refilling the timer, so giving up takes about 2 s of blocked view
            // or a lost target. Being stuck counts only in that case too.
            stateTimer = 2f;
        }
        else if (stateTimer <= 0f || (checkStill && Body.notMovingTimer > 1f))
        {
            UpdateState(State.MoveBackToNavmesh);
        }

        if (KelmFunc.EnemyForceLeave(enemy))
        {
            // A forced leave goes by way of the mesh: from there GoToPlayer takes over, and its
            // LeaveCheck does the leaving.
            UpdateState(State.MoveBackToNavmesh);
        }
    }

    private void StateMoveBackToNavmesh()
    {
        if (Enter())
        {
            stateTimer = 30f;
            followTarget.LocalPosition = Vector3.Zero;
        }

        Anim(EnemySlowMouthAnim.State.Targetting);
        if (!IsMaster)
        {
            return;
        }

        FastMoving(false);
        TargettingPlayer();
        Agent.OverrideAgent(8f, 8f, 0.1f);
        if (IdlePukeLogic(1f))
        {
            return;
        }

        Agent.Disable(0.1f);
        MoveToward(moveBackPosition, Agent.DefaultSpeed);
        enemy.Vision.StandOverride(0.25f);
        // When the node has run away from the body, or the body has hung still for 2 s, the node
        // starts again from the body, 2 units toward the stored point.
        if (Vector3.Distance(Node.Position, enemyGroundPosition) > 2f || Body.notMovingTimer > 2f)
        {
            Node.Position = Body.Node.Position;
            var back = moveBackPosition - enemyGroundPosition;
            // The length check avoids taking a direction from a vector of practically no length.
            Node.Position += back.Length() > 0.0001f ? back.Normalized * 2f : Vector3.Zero;
        }

        if (enemyGroundPosition == moveBackPosition || OnMeshNear(enemyGroundPosition))
        {
            UpdateState(State.GoToPlayer);
        }
        else if (stateTimer <= 0f)
        {
            // After 30 s without finding the mesh the spawn time is ended through the parent; the
            // state itself is not changed here.
            enemy.EnemyParent.SpawnedTimerSet(0f);
        }
    }

    private void StateAttack()
    {
        if (Enter())
        {
            // Each peer launches its own copy; only the master's decides the landing.
            var launched = enemySlowMouthAttack.Spawn(centerTransform.Position, centerTransform.Rotation, null, node =>
            {
                var attaching = node.Get<EnemySlowMouthAttaching>();
                attaching.targetPlayerAvatar = playerTarget;
                attaching.enemySlowMouth = this;
            });
            launched.Name = "Slow Mouth Launched";
            // Zero makes StateAttached draw a new holding time when the launch lands.
            attachedTimer = 0f;
        }

        Anim(EnemySlowMouthAnim.State.Attached);
        enemyHiddenTimer = 0.2f;
        LookAtVelocityDirection();
    }

    private void StateAttached()
    {
        if (Enter())
        {
            // Puke leads back into this entry, so the holding time is drawn only when none is
            // left. Otherwise each puke would prolong the hold.
            if (attachedTimer <= 0f)
            {
                attachedTimer = Random.Range(20f, 60f);
            }

            stateTimer = Random.Range(1f, 15f);
        }

        enemyHiddenTimer = 0.2f;
        Anim(EnemySlowMouthAnim.State.Attached);
        PlayerEffects();
        enemy.EnemyParent.SpawnedTimerPause(1f);
        if (!IsMaster)
        {
            return;
        }

        DetatchLogic();
        if (KelmFunc.FPSImpulse5() && playerTarget != null && MouthsOnAnyView(playerTarget) == 0)
        {
            // With no mouth left on either the camera or the avatar, there is nothing holding on
            // any more.
            UpdateState(State.Detach);
        }

        IsPossessedBySeveral();
        attachedTimer -= Time.Delta;
        if (attachedTimer <= 0f || !TargetAlive)
        {
            // Without a face to come out of, it skips Detach and despawns.
            UpdateState(currentTarget != null ? State.Detach : State.Despawn);
        }
        else if (stateTimer <= 0f)
        {
            UpdateState(State.Puke);
        }
    }

    /// <summary>
    /// Adds both places together, unlike MouthsOn, because the question here is whether a mouth is
    /// left anywhere at all.
    /// </summary>
    private static int MouthsOnAnyView(PlayerAvatar player) =>
        player.playerAvatarVisuals.Node.FindAll<EnemySlowMouthPlayerAvatarAttached>().Count
        + player.localCameraTransform.FindAll<EnemySlowMouthCameraVisuals>().Count;

    private void StatePuke()
    {
        if (Enter())
        {
            stateTimer = Random.Range(0, 30) == 0 ? 6f : Random.Range(0.5f, 3f);
        }

        PlayerEffects();
        enemyHiddenTimer = 0.2f;
        Anim(EnemySlowMouthAnim.State.Attached);
        if (!IsMaster)
        {
            return;
        }

        DetatchLogic();
        if (stateTimer <= 0f)
        {
            // attachedTimer is left untouched here, so the hold goes on with the time it had
            // before the puke.
            UpdateState(State.Attached);
        }
    }

    private void StateDetach()
    {
        if (Enter())
        {
            attachedTimer = 0f;
            // Zero lets the first frame try the way out at once; only a blocked try sets a wait.
            stateTimer = 0f;
            // Keeps AttachToPlayer from launching again for 30 to 120 s.
            possessCooldown = Random.Range(30f, 120f);
        }

        PlayerEffects();
        enemyHiddenTimer = 0.2f;
        Anim(EnemySlowMouthAnim.State.Attached);
        if (stateTimer > 0f)
        {
            return;
        }

        var next = State.Despawn;
        var pause = 0f;
        if (playerTarget != null)
        {
            var camera = playerTarget.localCameraTransform;
            var (p, f) = (camera.Position, camera.Forward);
            // The sphere starts 0.3 ahead of the camera, travels 0.2 and has a radius of 0.45, so
            // it feels for walls up to 0.95 in front of the face.
            var blocked = Physics.SphereCast(p + 0.3f * f, 0.45f, f, out _, 0.2f, Walls, triggers: false);
            // A disabled player isn't waited for: if his way out is blocked, the defaults above
            // stand and it despawns without a pause.
            if (blocked && !playerTarget.isDisabled)
            {
                // Nowhere to come out in front of the face: it tries again shortly.
                stateTimer = 0.25f;
                return;
            }

            if (!blocked)
            {
                playerTarget.tumble.TumbleRequest(true, false);
                var exit = p + 0.2f * f;
                // The grabbed body and the agent are moved to the same point, so neither is left
                // behind where the chase ended.
                Grab.Teleport(exit, camera.Rotation);
                Agent.Warp(exit);
                soundDetach.Play(exit);
                soundDetachVO.Play(exit);
                next = State.Leave;
                pause = 2f;
            }
        }

        enemy.EnemyParent.SpawnedTimerPause(pause);
        UpdateState(next);
    }
}
