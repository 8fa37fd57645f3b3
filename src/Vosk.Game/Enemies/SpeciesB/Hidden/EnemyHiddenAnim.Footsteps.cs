/*
 * Decides each frame how the Hidden's feet fall, and presses the prints. FootstepLogic works out a
 * FootstepState from the behaviour state, the jump and recent movement; the jump, stride, timed
 * and stopping rules then call FootstepSet when a print is due. FootstepSet alternates the feet
 * and records where it last stepped, which the stride rule measures from. Each footstepState feeds
 * into the next, so TwoSteps must close a stopping pair by setting Standing.
 */
namespace Vosk.Game;

// Its prints: one a metre as it walks, a quick pair when it stops, jumps or lands, and a shuffle while it stands dazed
// or sizes someone up.
public sealed partial class EnemyHiddenAnim
{
    /// <summary>How its feet fall.</summary>
    public enum FootstepState
    {
        None,
        Standing,
        TwoStep,
        Moving,
        Sprinting,
        TimedSteps,
    }

    private const float Stride = 1f;
    private const float StepGap = 0.25f;
    private const float FootApart = 0.3f;
    private const float FootScatter = 0.15f;
    private const float SameSpot = 0.2f;
    private const float GroundBelow = 3f;

    public FootstepState footstepState;
    public required Node transformFoot;
    public required ParticleSystem particleFootstepShapeRight;
    public required ParticleSystem particleFootstepShapeLeft;
    public required ParticleSystem particleFootstepSmoke;
    public required Sound soundFootstep;
    public required Sound soundFootstepSprint;

    public Vector3 footstepPositionPrevious;
    public Vector3 footstepPositionPreviousRight;
    public Vector3 footstepPositionPreviousLeft;

    /// <summary>The side of the next print: 1 is the left foot.</summary>
    public int footstepCurrent = 1;

    public float movingTimer;
    /// <summary>
    /// Below zero no stopping pair has begun; otherwise it is the wait for the second print.
    /// </summary>
    public float stopStepTimer = -1f;
    public float timedStepsTimer;

    private readonly Materials.MaterialTrigger material = new();
    private bool jumpStartImpulse = true;
    private bool jumpStopImpulse;

    /// <summary>
    /// The order of the arms decides: a stun or a jump silences the feet whatever else holds. A
    /// sprint that halts within its state goes to Standing, without a pair. When Leave gives way to
    /// Idle, though, movingTimer still has time left, so it passes through Moving and the pair
    /// follows.
    /// </summary>
    public static FootstepState FootstepFor(EnemyHidden.State state, bool jumping, bool moving, FootstepState was) =>
        state switch
        {
            EnemyHidden.State.Stun => FootstepState.None,
            _ when jumping => FootstepState.None,
            EnemyHidden.State.StunEnd or EnemyHidden.State.PlayerNotice => FootstepState.TimedSteps,
            EnemyHidden.State.PlayerGoTo or EnemyHidden.State.PlayerMove or EnemyHidden.State.Leave when moving =>
                FootstepState.Sprinting,
            _ when moving => FootstepState.Moving,
            _ => was is FootstepState.TwoStep or FootstepState.Moving ? FootstepState.TwoStep : FootstepState.Standing,
        };

    private void FootstepLogic()
    {
        Countdown.Run(ref movingTimer);
        var state = State;
        var walks =
            state
            is EnemyHidden.State.Roam
                or EnemyHidden.State.Investigate
                or EnemyHidden.State.PlayerGoTo
                or EnemyHidden.State.PlayerMove
                or EnemyHidden.State.Leave;
        if (walks && enemy.Rigidbody.velocity.Length() > 0.5f)
        {
            // Holds the walk for a quarter second after the last quick frame, so a brief check in
            // speed doesn't count as a stop.
            movingTimer = 0.25f;
        }

        var jumping = enemy.IsJumping;
        footstepState = FootstepFor(state, jumping, movingTimer > 0f, footstepState);
        // The two flags swap at each take-off and landing, so each gives a single pair: a jump
        // leaves them false and true, a landing true and false.
        if ((jumping && jumpStartImpulse) || (!jumping && jumpStopImpulse))
        {
            FootstepSet();
            FootstepSet();
            (jumpStartImpulse, jumpStopImpulse) = (!jumping, jumping);
        }

        if (
            footstepState is FootstepState.Moving or FootstepState.Sprinting
            && Vector3.Distance(transformFoot.Position, footstepPositionPrevious) > Stride
        )
        {
            FootstepSet();
        }

        TimedSteps();
        TwoSteps();
    }

    private void TimedSteps()
    {
        if (footstepState != FootstepState.TimedSteps)
        {
            // Held at zero outside this state so that the first print falls at once; later ones
            // wait StepGap.
            timedStepsTimer = 0f;
        }
        else if (Countdown.Elapsed(ref timedStepsTimer))
        {
            FootstepSet();
            timedStepsTimer = StepGap;
        }
    }

    private void TwoSteps()
    {
        if (footstepState != FootstepState.TwoStep)
        {
            stopStepTimer = -1f;
            return;
        }

        // The first print falls now, the second 0.25 s later. Standing then keeps FootstepFor from
        // starting another pair until it has moved again.
        if (stopStepTimer < 0f)
        {
            FootstepSet();
            stopStepTimer = StepGap;
        }
        else if (Countdown.Elapsed(ref stopStepTimer))
        {
            FootstepSet();
            footstepState = FootstepState.Standing;
            stopStepTimer = -1f;
        }
    }

    /// <summary>Presses a print into the floor under the next foot, unless that foot already stands there.</summary>
    public void FootstepSet()
    {
        var foot = transformFoot;
        var scatter = Random.InsideUnitSphere * FootScatter;
        // footstepCurrent is 1 or -1, so the ray starts 0.3 to the left or 0.3 to the right,
        // shifted by up to 0.15 at random.
        var origin = foot.Position + foot.Right * (-FootApart * footstepCurrent) + scatter.Flat;
        var left = footstepCurrent == 1;
        // With no floor within 3 units, or the foot's own last print nearer than 0.2, nothing is
        // pressed and the side isn't swapped, so the same foot tries next time with a new scatter.
        if (
            Physics.Raycast(origin, Vector3.Down, out var hit, GroundBelow, LayerMask.Of(Layers.Default))
            && Vector3.Distance(hit.Point, left ? footstepPositionPreviousLeft : footstepPositionPreviousRight)
                >= SameSpot
        )
        {
            var print = hit.Point + Vector3.Up * 0.02f;
            var yaw = Quaternion.Euler(0f, foot.EulerAngles.Y, 0f);
            var shape = left ? particleFootstepShapeLeft : particleFootstepShapeRight;
            shape.Node.Position = print;
            shape.Node.Rotation = yaw;
            shape.Play();
            particleFootstepSmoke.Node.Position = print;
            particleFootstepSmoke.Node.Rotation = yaw;
            particleFootstepSmoke.Play();
            Materials.Instance.Impulse(
                print + Vector3.Up * 0.5f,
                Vector3.Down,
                Materials.SoundType.Medium,
                true,
                material,
                Materials.HostType.Enemy
            );
            (footstepState == FootstepState.Sprinting ? soundFootstepSprint : soundFootstep).Play(print);
            if (left)
            {
                footstepPositionPreviousLeft = hit.Point;
            }
            else
            {
                footstepPositionPreviousRight = hit.Point;
            }

            footstepCurrent = -footstepCurrent;
        }

        // Set even when no print was pressed, or the stride rule would try again on each frame
        // until one was.
        footstepPositionPrevious = foot.Position;
    }
}
