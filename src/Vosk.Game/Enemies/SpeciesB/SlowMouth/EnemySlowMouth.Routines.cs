namespace Vosk.Game;

// The small habits every state draws on: the idle puke and voice, nudges, facing and bobbing, and the stuck check.
public sealed partial class EnemySlowMouth
{
    /// <summary>True when an idle puke was started; the calling state skips the rest of its frame.</summary>
    private bool IdlePukeLogic(float tickSpeed)
    {
        if (!IsMaster)
        {
            return false;
        }

        if (idlePukeCooldown > 0f)
        {
            idlePukeCooldown -= Time.Delta * tickSpeed;
            return false;
        }

        IdlePukeExecute();
        return true;
    }

    /// <summary>Not while it speaks: the cooldown stays out, so it tries again next frame.</summary>
    private void IdlePukeExecute()
    {
        if (VoicePlaying)
        {
            return;
        }

        idlePukePreviousState = currentState;
        UpdateState(State.IdlePuke);
        idlePukeCooldown = Random.Range(5f, 10f);
        RandomNudge(Random.Range(5f, 20f));
    }

    private void IdleBreakerVOLogic()
    {
        if (!IsMaster)
        {
            return;
        }

        if (idleBreakerVOCooldown > 0f)
        {
            idleBreakerVOCooldown -= Time.Delta;
            return;
        }

        IdleBreakerVO();
    }

    /// <summary>An idle voice line on every peer, unless one is playing.</summary>
    public void IdleBreakerVO()
    {
        if (VoicePlaying || !IsMaster)
        {
            return;
        }

        Network.Call(To.All, IdleBreakerVORPC);
        idleBreakerVOCooldown = Random.Range(15f, 45f);
    }

    [Remote(From.Master)]
    private void IdleBreakerVORPC()
    {
        if (enemySlowMouthAnim.Enabled && enemySlowMouthAnim.Node.Active && audioSourceVO.Enabled)
        {
            soundIdleBreakerVO.Play(centerTransform.Position);
        }
    }

    /// <summary>A push up, right, left or down, with a grunt that every peer hears.</summary>
    private void RandomNudge(float force)
    {
        if (!IsMaster)
        {
            return;
        }

        Network.Call(To.All, NudgeGruntRPC);
        var direction = Random.Range(0, 4) switch
        {
            0 => centerTransform.Up,
            1 => centerTransform.Right,
            2 => -centerTransform.Right,
            _ => -centerTransform.Up,
        };
        randomNudgeTimer = 0f;
        Body.rb.AddForce(direction * force, ForceMode.Impulse);
    }

    // Only the push reaches the others, with the body's pose; its grunt, and the jaws that talk with it, come here.
    [Remote(From.Master)]
    private void NudgeGruntRPC() => soundIdleBreakerVO.Play(centerTransform.Position);

    private void LookAtVelocityDirection()
    {
        if (!IsMaster)
        {
            return;
        }

        var velocity = Body.rb.Velocity;
        var direction = velocity.Length() < 0.00001f ? Vector3.Zero : velocity.Normalized;
        if (direction.Length() > 0.001f)
        {
            followTarget.LocalRotation = Calc.Slerp(
                followTarget.LocalRotation,
                Quaternion.Look(direction),
                2f * Time.Delta
            );
        }
    }

    private void FloatAround()
    {
        var t = Time.Now;
        followTarget.LocalPosition =
            followTargetStartPosition
            + new Vector3(-0.3f * MathF.Sin(0.2f * t), 0.5f * MathF.Sin(0.5f * t), 2f * MathF.Sin(0.2f * t));
    }

    private void FastMoving(bool _lookAtTarget)
    {
        if (_lookAtTarget && currentTarget != null)
        {
            var toward = currentTarget.Position - centerTransform.Position;
            if (toward.Length() > 0.001f)
            {
                followTarget.LocalRotation = Quaternion.Look(toward);
            }
        }
        else if (!_lookAtTarget)
        {
            LookAtVelocityDirection();
        }

        Body.OverrideFollowPosition(0.1f, 4f, 4f);
    }

    private void StuckLogic()
    {
        var threshold = currentState is State.GoToPlayer or State.GoToPlayerOver or State.GoToPlayerUnder
            ? 1.5f
            : 0.25f;
        if (Vector3.Distance(Node.Position, stuckPosition) > threshold)
        {
            stuckPosition = Node.Position;
            stuckTimer = 0f;
            randomNudgeTimer = 0f;
            return;
        }

        stuckTimer += Time.Delta;
        randomNudgeTimer += Time.Delta;
        if (randomNudgeTimer > 2.5f)
        {
            RandomNudge(Random.Range(4f, 10f));
            randomNudgeTimer = 0f;
            if (currentState == State.GoToPlayer)
            {
                UpdateState(Random.Range(0, 2) == 1 ? State.GoToPlayerOver : State.GoToPlayerUnder);
            }
        }

        if (stuckTimer > 5f)
        {
            // Without recording where it came from: the puke returns to whatever was last recorded.
            UpdateState(State.IdlePuke);
            stuckTimer = 0f;
        }
    }
}
