/*
 * Prepares what the duck's states act on: head and body rotation, timers, gravity, the spot to
 * follow and the height of the body. The states call the shared checks at the end, which decide
 * when to leave, hop or stop a chase and remember the way back. VisionBlocked and the pit test
 * cast rays only now and then and reuse their last answer in between. The timers only run down
 * here; whoever uses one sets it again.
 */
namespace Vosk.Game;

// What the duck works out every frame before it acts, and the checks its states share.
public sealed partial class EnemyDuck
{
    private const float HeadTurnLimit = 60f;
    private const float InFrontOfPlayer = 1.5f;
    private const float PitCheckPeriod = 0.1f;
    private const float MoveBackPeriod = 0.1f;
    private const float VisionPeriod = 0.25f;
    private const float FlyingLift = 0.75f;

    private float pitCheckTimer;
    private bool pitCheck;
    private bool visionPrevious;
    private float visionTimer;
    private float moveBackTimer;
    private float annoyingJumpPauseTimer;

    /// <summary>
    /// Tells only that there is a target and that he isn't disabled. Whether something stands in
    /// the way is VisionBlocked's question.
    /// </summary>
    private bool CanSeeTarget => playerTarget != null && !playerTarget.isDisabled;

    private void HeadLookAtLogic()
    {
        // Without a player to look at, the head springs back to this resting rotation.
        var target = headLookAtTarget.Rotation;
        if ((currentState == State.Notice || IsFollowing) && CanSeeTarget)
        {
            var toEyes = PlayerEyes - headLookAtTarget.Position;
            target = Quaternion.Look(KelmFunc.ClampDirection(toEyes, headLookAtTarget.Forward, HeadTurnLimit));
        }

        headLookAtSource.Rotation = KelmFunc.SpringQuaternionGet(headLookAtSpring, target);
    }

    private void RotationLogic()
    {
        var velocity = Body.velocity;
        if ((currentState == State.Notice || IsFollowing) && playerTarget != null)
        {
            // It faces a player who stands still in view once it has nearly stopped itself;
            // otherwise it looks where it is going. Standing still with neither case true, it
            // keeps the last rotationTarget.
            var watching = !VisionBlocked() && !playerTarget.isMoving && BodySpeed < 0.5f;
            if (watching || enemy.IsJumping)
            {
                rotationTarget = Quaternion.Look(playerTarget.Node.Position - Body.Node.Position).Heading;
            }
            else if (BodySpeed > 0.1f)
            {
                rotationTarget = Quaternion.Look(velocity).Heading;
            }
        }
        else if (currentState is State.Transform or State.ChaseNavmesh or State.ChaseTowards && playerTarget != null)
        {
            // The full look is kept here, not just its heading, so the flying duck tilts up or
            // down at the player.
            rotationTarget = Quaternion.Look(playerTarget.Node.Position - Body.Node.Position);
        }
        else if (BodySpeed > 0.1f)
        {
            var along = Quaternion.Look(velocity);
            rotationTarget = currentState == State.ChaseMoveBack ? along : along.Heading;
        }

        Node.Rotation = KelmFunc.SpringQuaternionGet(rotationSpring, rotationTarget);
    }

    private void TimerLogic()
    {
        visionTimer -= Time.Delta;
        moveBackTimer -= Time.Delta;
        annoyingJumpPauseTimer -= Time.Delta;
        // Runs on through every change of state for which IsChasing holds, so switching between
        // them doesn't renew the time ChaseStop allows.
        chaseTimer = IsChasing ? chaseTimer + Time.Delta : 0f;
        if (IsFollowing)
        {
            // Ten seconds gathered here take two seconds to wear off once it stops following.
            targetedPlayerTime += Time.Delta;
            return;
        }

        if (currentState == State.Spawn)
        {
            targetedPlayerTime = 0f;
        }

        // Following time wears off five times as fast as it builds up.
        targetedPlayerTime = MathF.Max(0f, targetedPlayerTime - 5f * Time.Delta);
    }

    private void GravityLogic() =>
        Body.gravity = currentState != State.FlyBackToNavmesh && currentState != State.Transform && !IsChasing;

    /// <summary>Aims at a spot before the player's feet, or at the feet when that spot is over a drop.</summary>
    private void TargetPositionLogic()
    {
        if (!IsFollowing || playerTarget == null)
        {
            return;
        }

        var avatar = playerTarget.Node;
        var candidate = avatar.Position + avatar.Forward * InFrontOfPlayer;
        if (pitCheckTimer <= 0f)
        {
            pitCheckTimer = PitCheckPeriod;
            // The ray starts 1 above the spot and is 4 long, so it reaches 3 below. For a spot at
            // height 0, a floor at -2.5 is fine and one at -3.5 makes it a pit.
            pitCheck = !Physics.Raycast(candidate + Vector3.Up, Vector3.Down, 4f, LayerMask.Of(Layers.Default));
        }
        else
        {
            pitCheckTimer -= Time.Delta;
        }

        if (pitCheck)
        {
            candidate = avatar.Position;
        }

        // Eased, so the switch between the spot in front and the feet doesn't make the target
        // leap.
        targetPosition = Ease.Toward(targetPosition, candidate, 20f);
    }

    // The body follows the offset point, so raising it lifts the duck off the floor while it flies.
    private void FollowOffsetLogic()
    {
        var offset = followOffsetTransform.LocalPosition;
        // At 0.02 seconds a frame the lift covers a tenth of what is left. The cap of 1 keeps a
        // frame longer than 0.2 seconds from overshooting.
        followOffsetTransform.LocalPosition = currentState switch
        {
            State.FlyBackToNavmesh or State.ChaseNavmesh or State.ChaseMoveBack => Calc.Lerp(
                offset,
                Vector3.Up * FlyingLift,
                MathF.Min(1f, 5f * Time.Delta)
            ),
            State.FlyBackToNavmeshStop => Vector3.Zero,
            _ => Ease.Toward(offset, Vector3.Zero, 10f),
        };
    }

    private void FlyBackConditionLogic()
    {
        // The range goes by the order in which State declares its members, so adding or moving one
        // between Idle and GoToPlayerUnder changes which states can start a fly-back.
        var grounded = currentState is >= State.Idle and <= State.GoToPlayerUnder or State.MoveBackToNavmesh;
        if (grounded && Body.Node.Position.Y < moveBackPosition.Y - FallDepth)
        {
            UpdateState(State.FlyBackToNavmesh);
        }
    }

    /// <summary>Leaves when the director asks, or when it has followed for long enough.</summary>
    private bool LeaveCheck(bool setLeave)
    {
        // With setLeave false it only answers and leaves the state alone.
        var leave = KelmFunc.EnemyForceLeave(enemy) || targetedPlayerTime >= targetedPlayerTimeMax;
        if (leave && setLeave)
        {
            UpdateState(State.Leave);
        }

        return leave;
    }

    /// <summary>Remembers where it last stood on the mesh with a floor below, to come back to after a fall.</summary>
    private void MoveBackPosition()
    {
        if (moveBackTimer > 0f)
        {
            return;
        }

        // Set before the test, so a failed try waits its turn as well. On failure the last good
        // point stays.
        moveBackTimer = MoveBackPeriod;
        if (NavMesh.Sample(Node.Position, out var onMesh, 0.5f) && GroundBelow(Node.Position, 2f, out _))
        {
            moveBackPosition = onMesh;
        }
    }

    private bool VisionBlocked()
    {
        // The ray is cast at most every 0.25 seconds and only when somebody asks, so the answer
        // can be that old. Without a target the last answer stands.
        if (visionTimer <= 0f && playerTarget != null)
        {
            visionTimer = VisionPeriod;
            var from = enemy.CenterTransform.Position;
            var toEyes = PlayerEyes - from;
            visionPrevious = Physics.Raycast(from, toEyes, toEyes.Length(), LayerMask.Of(Layers.Default));
        }

        return visionPrevious;
    }

    /// <summary>Hops up at the face of a player who stands still looking away from it.</summary>
    private void AnnoyingJump()
    {
        if (enemy.IsJumping || annoyingJumpPauseTimer > 0f || playerTarget == null)
        {
            return;
        }

        var camera = playerTarget.localCameraTransform;
        // This point must be more than 1 above the duck's centre. With the centre at 0.4 and the
        // camera at 1.6, a level look gives 1.6 and passes, while a look straight down gives 0.6
        // and doesn't.
        var ahead = camera.Position + camera.Forward;
        if (
            PlayerEyes.Y > Body.Node.Position.Y
            && Body.timeSinceStun > 2f
            && ahead.Y > enemy.CenterTransform.Position.Y + 1f
            && !enemy.OnScreen.GetOnScreen(playerTarget)
            && !playerTarget.isMoving
        )
        {
            enemy.Jump.StuckTrigger(targetPosition - enemy.Vision.VisionTransform.Position);
        }
    }

    private void ChaseStop()
    {
        // The shared end of a chase: its time is used up, or the target is gone or disabled.
        if (chaseTimer >= LongestChase || !CanSeeTarget)
        {
            UpdateState(State.DeTransform);
        }
    }
}
