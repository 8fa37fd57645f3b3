/*
 * Moves the door at each physics step. OnStep shifts the pivot, draws a slow swing shut, holds a
 * shut door at its rest pose and lets a free swing rebound when it stops abruptly. While closing
 * is set the door is being driven home; closed means it has latched, and closeDisableTimer puts
 * closing off after an opening, a hold or a player's touch. The steps here change closed only
 * through CloseImpulse and OpenImpulse, whose handlers set it on every peer.
 */
namespace Vosk.Game;

// The door's motion, which only the master works out.
public sealed partial class PhysGrabHinge
{
    private const float LatchAngle = 2f;
    private const float LatchTime = 0.25f;
    private const float StayOpenTime = 2f;

    // Past these angles a pivot that has a body moves aside, so that the leaf clears its frame.
    public float hingeOffsetPositiveThreshold = 15f;
    public float hingeOffsetNegativeThreshold = -15f;
    public float hingeOffsetSpeed = 5f;
    public Vector3 hingeOffsetPositive;
    public Vector3 hingeOffsetNegative;

    public float closeThreshold = 10f;
    public float closeMaxSpeed = 1f;
    public float closeHeavySpeed = 5f;
    public float openForceNeeded = 0.04f;
    public float drag;
    public float bounceAmount = 0.2f;
    public BounceEffect bounceEffect = BounceEffect.Medium;

    public bool closing;

    private Body? hingePointRb;
    private Vector3 hingePointPosition;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private float closeSpeed;
    private float closedForceTimer;
    private float closeDisableTimer;
    private Vector3 bounceVelocity;
    private float bounceCooldown;

    /// <summary>The impact that a door makes at the end of a free swing.</summary>
    public enum BounceEffect
    {
        Light,
        Medium,
        Heavy,
    }

    private bool IsHeld => physGrabObject.playerGrabbing.Count > 0;

    protected override void OnStep()
    {
        // Guests have removed their joint in OnStart, so this check also keeps them out.
        if (dead || broken || !physGrabObject.spawned || joint == null)
        {
            return;
        }

        if (KelmFunc.IsMultiplayer())
        {
            Get<PoseSynchronizer>().KinematicClientForce(OverrideTimer.Brief);
        }

        ShiftPivot(joint.Angle);
        if (!closed && closeDisableTimer <= 0f)
        {
            Close(joint);
        }

        Countdown.Run(ref closeDisableTimer);
        // The timer is renewed after Close has had its turn, so the first step of a hold can still
        // enter Close and cancel a closing that is under way.
        if (IsHeld)
        {
            closeDisableTimer = OverrideTimer.Brief;
        }

        if (closed)
        {
            StayShutUntilPushed();
        }

        Bounce();
        // The door's own drag is left off while closing, as it would work against the closing
        // torque.
        if (!closing)
        {
            physGrabObject.OverrideDrag(drag);
            physGrabObject.OverrideAngularDrag(drag);
        }
    }

    protected override void OnContactStay(Contact contact)
    {
        // A player's touch suspends Close but leaves closing set. An object in the way ends the
        // closing, which starts again only when the swing qualifies anew.
        if (contact.Node.Tag == Tags.Player)
        {
            closeDisableTimer = OverrideTimer.Brief;
        }
        else if (contact.Node.Tag == Tags.PhysGrabObject)
        {
            closing = false;
        }
    }

    private void ShiftPivot(float angle)
    {
        if (hingePointRb == null)
        {
            return;
        }

        Vector3? offset =
            angle >= hingeOffsetPositiveThreshold ? hingeOffsetPositive
            : angle <= hingeOffsetNegativeThreshold ? hingeOffsetNegative
            : null;
        var goal = hingePointPosition + hingePoint.ToWorldDirection(offset ?? Vector3.Zero);
        // With the default thresholds, an angle of 20 eases the pivot to the positive offset and 5
        // eases it back. Once the door is closed the pivot takes its home position at once.
        var position = closed && offset is null ? goal : Ease.Toward(hingePointRb.Position, goal, hingeOffsetSpeed);
        if (!(position - hingePointRb.Position).IsNearZero)
        {
            hingePointRb.MovePosition(position);
        }
    }

    private void Close(Hinge hinge)
    {
        if (!closing)
        {
            var spin = rb.AngularVelocity.Length();
            // Spin along the axis and angle have opposite signs when the door turns back to rest:
            // at angle 8 and spin -0.5 the product is -4.
            var swingsShut = Vector3.Dot(rb.AngularVelocity, Node.ToWorldDirection(hinge.Axis)) * hinge.Angle < 0f;
            closing = spin < closeMaxSpeed && MathF.Abs(hinge.Angle) < closeThreshold && (swingsShut || spin < 0.1f);
            // The spin at which closing begins is kept for DriveShut. The floor of 0.2 gives a
            // door that is almost still enough torque to move.
            closeSpeed = MathF.Max(spin, 0.2f);
        }
        else if (IsHeld)
        {
            closing = false;
        }
        else
        {
            DriveShut(hinge.Angle);
        }
    }

    private void DriveShut(float angle)
    {
        // The turn back to rest in the door's own axes, the short way round, whichever way it was opened.
        var turn = (rb.Rotation.Inverted * restRotation).EulerAngles;
        // A turn of 350 becomes -10. The error is then capped at closeSpeed, so the torque keeps
        // one strength until the door is very near rest.
        var error = new Vector3(Calc.DeltaAngle(0f, turn.X), Calc.DeltaAngle(0f, turn.Y), Calc.DeltaAngle(0f, turn.Z));
        rb.AddLocalTorque(error.ClampLength(closeSpeed), ForceMode.Acceleration);
        // On latching, closedForceTimer makes StayShutUntilPushed ignore the remaining spin for
        // 0.25 seconds, since that spin could open the door again at once.
        if (MathF.Abs(angle) < LatchAngle)
        {
            (closing, closedForceTimer) = (false, LatchTime);
            CloseImpulse(heavy: closeSpeed > closeHeavySpeed);
        }
    }

    private void StayShutUntilPushed()
    {
        // After the latch time, a spin above openForceNeeded opens the door and keeps Close away
        // for 2 seconds. A weaker nudge falls to the other branch, which puts the door back and
        // stops it.
        if (!Countdown.Run(ref closedForceTimer) && rb.AngularVelocity.Length() > openForceNeeded)
        {
            OpenImpulse();
            (closing, closeDisableTimer) = (false, StayOpenTime);
        }
        else if (!rb.IsKinematic && !rb.IsAt(restPosition, restRotation))
        {
            rb.MovePosition(restPosition);
            rb.MoveRotation(restRotation);
            rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        }
    }

    private void Bounce()
    {
        var swingsFreely = !IsHeld && !closing && !closed;
        // bounceVelocity is the spin of the step before. A fall from 1.2 to 0.05 within one step
        // means the door hit a stop and rebounds, while one from 0.3 to 0.05 is only a swing dying
        // out.
        if (
            swingsFreely
            && rb.AngularVelocity.Length() <= 0.1f
            && bounceVelocity.Length() > 0.5f
            && bounceCooldown <= 0f
        )
        {
            bounceCooldown = moveLoopEndDisableTimer = 1f;
            rb.AddTorque(-bounceVelocity.Normalized * bounceAmount, ForceMode.Impulse);
            // The flags are combined with what they hold, so an impact already requested is not
            // cleared.
            physGrabObject.lightImpactImpulse |= bounceEffect == BounceEffect.Light;
            physGrabObject.mediumImpactImpulse |= bounceEffect == BounceEffect.Medium;
            physGrabObject.heavyImpactImpulse |= bounceEffect == BounceEffect.Heavy;
        }

        // Zero is stored while the door is held, closing or shut, so that the spin from such a
        // time is not taken for a free swing.
        bounceVelocity = swingsFreely ? rb.AngularVelocity : Vector3.Zero;
        Countdown.Run(ref bounceCooldown);
    }
}
