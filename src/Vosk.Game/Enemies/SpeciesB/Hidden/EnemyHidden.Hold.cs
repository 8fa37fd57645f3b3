/*
 * Turns the creature and carries its target. On each step PlayerTumbleLogic, on the master or in
 * singleplayer, drives the player's tumble body towards playerPickupTransform with a force and a
 * torque. PlayerPickupTransformLogic moves that point along two curves, whose phases it keeps
 * between frames, and brings it back to rest when nobody is held. RotationLogic keeps the last
 * heading in rotationTarget and springs the node towards it.
 */
namespace Vosk.Game;

// How it turns, and how it holds a player up: his tumble body is pulled to a point that sways as it walks.
public sealed partial class EnemyHidden
{
    public required Node playerPickupTransform;
    public required Curve playerPickupCurveUp;
    public required Curve playerPickupCurveSide;
    public required SpringQuaternion rotationSpring;

    public float playerPickupLerpUp;
    public float playerPickupLerpSide;
    public Vector3 playerPickupPositionOriginal;
    public Quaternion rotationTarget = Quaternion.Identity;

    private const float SwayReach = 0.2f;

    protected override void OnStep()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            PlayerTumbleLogic();
        }
    }

    /// <summary>The strength of the hold: weaker while someone pulls at him with a beam.</summary>
    public static float HoldStrength(State state, bool beamed) =>
        beamed ? 0.5f
        : state == State.PlayerMove ? 1f
        : 0.75f;

    private void PlayerTumbleLogic()
    {
        // The playerTarget! below relies on this check having ruled out a missing target.
        if (!IsHolding || TargetLost)
        {
            return;
        }

        var player = playerTarget!;
        var tumble = player.tumble;
        if (!tumble.isTumbling)
        {
            tumble.TumbleRequest(true, false);
        }

        // These are asked for again on each step, which keeps them up for as long as the hold
        // lasts.
        tumble.TumbleOverrideTime(3f);
        player.FallDamageResetSet(0.1f);
        var held = tumble.physGrabObject;
        held.OverrideMass(1f, 0.1f);
        held.OverrideAngularDrag(2f, 0.1f);
        held.OverrideDrag(1f, 0.1f);
        tumble.OverrideEnemyHurt(0.1f);

        // The strength counts twice, in the follow call and in the scale of the force: carrying at
        // 1 gives 10 and 10 steps' worth, a beam's 0.5 gives 5 and 5.
        var strength = HoldStrength(currentState, held.playerGrabbing.Count > 0);
        var rb = held.rb;
        var pull = KelmFunc.PhysFollowPosition(
            rb.Position,
            playerPickupTransform.Position,
            rb.Velocity,
            strength * 10f
        );
        rb.AddForce(pull * (strength * Time.Step * 10f), ForceMode.Impulse);
        var turn = KelmFunc.PhysFollowRotation(rb.Node, playerPickupTransform.Rotation, rb, strength * 0.2f);
        rb.AddTorque(turn * (strength * Time.Step), ForceMode.Impulse);
    }

    private void PlayerPickupTransformLogic()
    {
        if (!IsHolding)
        {
            // Both phases go back to zero, so the next hold starts its sway from the beginning of
            // the curves.
            playerPickupLerpUp = 0f;
            playerPickupLerpSide = 0f;
            playerPickupTransform.LocalPosition = Calc.Lerp(
                playerPickupTransform.LocalPosition,
                playerPickupPositionOriginal,
                10f * Time.Delta
            );
            return;
        }

        // The sway keeps time with the body's motion and stops where it is when the body rests.
        // Speeds of 0.6 and 0.4 give 0.5, so the up phase takes one second a round and the side
        // phase two.
        var speed = MathF.Min((Body.velocity.Length() + Body.rb.AngularVelocity.Length()) * 0.5f, 1f);
        var up = playerPickupCurveUp.Evaluate(playerPickupLerpUp);
        var side = playerPickupCurveSide.Evaluate(playerPickupLerpSide);
        playerPickupLerpUp = Wrap(playerPickupLerpUp + speed * 2f * Time.Delta);
        playerPickupLerpSide = Wrap(playerPickupLerpSide + speed * Time.Delta);
        // A curve value of 0.5 is the middle: 0 moves the point 0.1 one way, 1 moves it 0.1 the
        // other.
        var sway = new Vector3((side - 0.5f) * SwayReach, (up - 0.5f) * SwayReach, 0f);
        playerPickupTransform.LocalPosition = Calc.Lerp(
            playerPickupTransform.LocalPosition,
            playerPickupPositionOriginal + sway,
            50f * Time.Delta
        );
    }

    /// <summary>
    /// Keeps the overshoot, so 1.03 goes on at 0.03 without a hitch.
    /// </summary>
    private static float Wrap(float phase) => phase > 1f ? phase - 1f : phase;

    /// <summary>Faces its target while it notices and rushes him, else the way it walks.</summary>
    private void RotationLogic()
    {
        var facing = Vector3.Zero;
        if (currentState is State.PlayerNotice or State.PlayerGoTo)
        {
            if (playerTarget != null && Vector3.Distance(playerTarget.Node.Position, Node.Position) > 0.1f)
            {
                facing = playerTarget.Node.Position - Node.Position;
            }
        }
        else if (Agent.AgentVelocity.Normalized.Length() > 0.1f)
        {
            facing = Agent.AgentVelocity.Normalized;
        }

        // With no direction to go by, standing still or right on top of the target, it keeps its
        // last heading.
        if (facing != Vector3.Zero)
        {
            rotationTarget = Quaternion.Look(facing).Heading;
        }

        Node.Rotation = KelmFunc.SpringQuaternionGet(rotationSpring, rotationTarget, Time.Delta);
    }
}
