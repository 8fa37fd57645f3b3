/*
 * Shapes how a gnome carries itself: what pushes it from its neighbours, where it faces, and how
 * its visual leans, backs off and fidgets. RotationLogic chooses a facing from the state and the
 * director, while FollowSeenMotion works from currentState and the streamed rotationTarget. Either
 * way a spring turns the visual towards rotationTarget, and BackAwayLogic and MoveOffsetLogic
 * shift offset transforms, not the body. The timers count down by frame time, so these methods
 * expect one call a frame.
 */
namespace Vosk.Game;

// The gnome's push away from its neighbours, its facing, the sway of its visual, its timers and its idle fidget.
public sealed partial class EnemyGnome
{
    private static readonly LayerMask Loose = LayerMask.Of(Layers.PhysGrabObject);

    private State seenState;

    private void AvoidLogic()
    {
        if (currentState is not (State.Move or State.MoveUnder or State.MoveOver or State.AttackMove))
        {
            avoidForce = Vector3.Zero;
            return;
        }

        if (avoidTimer > 0f)
        {
            avoidTimer -= Time.Delta;
            return;
        }

        // The box is tested four times a second; in between, avoidForce keeps its last value.
        avoidTimer = 0.25f;
        avoidForce = Vector3.Zero;
        if (enemy.IsJumping)
        {
            return;
        }

        var box = avoidCollider.Node;
        var half = avoidCollider.Size * 0.5f;
        foreach (var collider in Physics.OverlapBox(box.Position, half, box.Rotation, Loose))
        {
            if (
                collider.Node.Parent?.FindAbove<EnemyRigidbody>() is { } body
                && body.enemy.TryGet<EnemyGnome>(out var other)
            )
            {
                var away = Node.Position - other.Node.Position;
                // Each collider found adds a push of length 1 whatever the distance: gnomes to the
                // left and right cancel out, two in the same direction add up to 2. The gnome's
                // own body gives a zero offset and so adds nothing, without a test for itself.
                avoidForce += away.IsNearZero ? Vector3.Zero : away.Normalized;
            }
        }
    }

    private void RotationLogic(EnemyGnomeDirector director)
    {
        var body = Body.Node.Position;
        switch (currentState)
        {
            case State.Idle:
                if (Vector3.Distance(body, director.Node.Position) > 0.1f)
                {
                    FaceAlong(director.Node.Position - body);
                }

                break;
            case State.Notice:
                FaceAlong(AttackVisionPosition() - body);
                break;
            case State.Move or State.MoveBack:
                FaceVelocity();
                break;
            case State.MoveUnder or State.MoveOver or State.AttackMove or State.Attack:
                if (Vector3.Distance(body, director.attackPosition) < FaceClose)
                {
                    FaceAlong(AttackVisionPosition() - body);
                }
                else
                {
                    FaceVelocity();
                }

                break;
        }

        // Runs in every state: those not listed above keep the last target, and the spring goes on
        // settling towards it.
        rotationTransform.Rotation = KelmFunc.SpringQuaternionGet(rotationSpring, rotationTarget, Time.Delta);
    }

    /// <summary>
    /// Away from the master no controller runs, so the visual turns to the facing that the master streams, and backs off
    /// after a strike and sways while it walks from the state that every peer knows.
    /// </summary>
    private void FollowSeenMotion()
    {
        if (currentState is State.Move or State.MoveBack or State.MoveUnder or State.MoveOver or State.AttackMove)
        {
            // Renewed on every walking frame, so the sway is called off about 0.2 seconds after
            // the walk ends.
            moveOffsetTimer = 0.2f;
        }

        // seenState still holds the last frame's state here, so this is true only on the frame
        // that leaves AttackDone. It must be updated after the test, not before.
        if (seenState == State.AttackDone && currentState is State.AttackMove or State.MoveUnder or State.MoveOver)
        {
            moveBackTimer = 2f;
        }

        seenState = currentState;
        rotationTransform.Rotation = KelmFunc.SpringQuaternionGet(rotationSpring, rotationTarget, Time.Delta);
        BackAwayLogic();
        MoveOffsetLogic();
    }

    /// <summary>Only the master knows what the swarm goes for, and so which way each gnome is to face.</summary>
    public void OnStream(StateStream stream) => stream.Sync(ref rotationTarget);

    private void FaceVelocity()
    {
        if (Body.velocity.Length() > 0.1f)
        {
            FaceAlong(Body.velocity);
        }
    }

    private void FaceAlong(Vector3 direction)
    {
        // Height is dropped so that the gnome stays upright, and a direction straight up or down
        // leaves the old facing.
        var flat = direction.Flat;
        if (!flat.IsNearZero)
        {
            rotationTarget = Quaternion.Look(flat);
        }
    }

    private void BackAwayLogic()
    {
        var goal = Vector3.Zero;
        if (moveBackTimer > 0f)
        {
            moveBackTimer -= Time.Delta;
            goal = new Vector3(0f, 0f, -1f);
        }

        // At 60 frames a second a sixth of the gap closes each frame, so the visual is a full unit
        // back well before a 2 second timer ends, and then returns the same way.
        var share = Calc.Clamp01(Time.Delta * 10f);
        backAwayOffset.LocalPosition += (goal - backAwayOffset.LocalPosition) * share;
    }

    private void MoveOffsetLogic()
    {
        if (moveOffsetTimer > 0f)
        {
            moveOffsetTimer -= Time.Delta;
            // A jump ends the sway at once. Where FollowSeenMotion renews the timer, it is
            // cancelled here again each frame until the jump is over.
            if (enemy.IsJumping)
            {
                moveOffsetTimer = 0f;
                moveOffsetPosition = Vector3.Zero;
            }
            else if (moveOffsetTimer <= 0f)
            {
                moveOffsetPosition = Vector3.Zero;
            }
            else if (Countdown.Elapsed(ref moveOffsetSetTimer))
            {
                var lean = Random.InsideUnitSphere;
                moveOffsetPosition = new Vector3(lean.X * 0.5f, 0f, lean.Z * 0.5f);
                moveOffsetSetTimer = Random.Range(0.2f, 1f);
            }
        }

        var share = Calc.Clamp01(Time.Delta * 20f);
        moveOffsetTransform.LocalPosition += (moveOffsetPosition - moveOffsetTransform.LocalPosition) * share;
    }

    private void TimerLogic()
    {
        // These three run on below zero, so they count as spent at zero or less.
        visionTimer -= Time.Delta;
        attackCooldown -= Time.Delta;
        overlapCheckTimer -= Time.Delta;
        if (overlapCheckCooldown > 0f)
        {
            overlapCheckCooldown -= Time.Delta;
            if (overlapCheckCooldown <= 0f)
            {
                overlapCheckPrevious = false;
            }
        }
    }

    // A loop, as a test that captured the gnome would cost a closure each frame.
    private bool HasNeighbour(EnemyGnomeDirector director)
    {
        foreach (var other in director.gnomes)
        {
            // The gnome itself is skipped, since at distance 0 it would be its own neighbour.
            if (other != this && Vector3.Distance(other.Node.Position, Node.Position) < BreakerNeighbour)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>With a neighbour close by, it fidgets now and then.</summary>
    private void IdleBreakerLogic(EnemyGnomeDirector director)
    {
        if (!HasNeighbour(director))
        {
            return;
        }

        // Counts only while a neighbour is near: a gnome left alone keeps the rest of its wait for
        // the next meeting.
        if (idleBreakerTimer > 0f)
        {
            idleBreakerTimer -= Time.Delta;
            return;
        }

        idleBreakerTimer = Random.Range(2f, 15f);
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, IdleBreakerRPC);
        }
        else
        {
            enemyGnomeAnim.idleBreakerImpulse = true;
        }
    }

    [Remote(From.Master)]
    private void IdleBreakerRPC() => enemyGnomeAnim.idleBreakerImpulse = true;
}
