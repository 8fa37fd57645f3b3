/*
 * Advances the body by one physics step. Timers and overrides are counted down first, then the
 * simulating peer caps and records the motion, and a frozen body goes to StepFreeze instead of
 * being pulled. Otherwise ApplyHoldForces walks the holders: Pull acts at once at each grab point
 * like a damped spring, while HoldTorque returns a torque that is summed and applied after the
 * loop. What each holder wants is read from his beam: the pull target, and the forward and up
 * vectors relative to his view.
 */
namespace Vosk.Game;

// The physics step: each holder pulls the body toward its beam's target and turns it the way it wants it held.
public sealed partial class PhysGrabObject
{
    private const float MaxSpeed = 40f;
    private const float MaxSpin = 30f;
    private const float FirstGrabProtection = 0.5f;
    private const float PullGain = 10f;
    private const float InsideCartForceShare = 0.25f;
    private const float MaxAlignmentAngle = 60f;
    private const float TorqueGain = 5f;
    private const float MeleeTorqueGain = 0.05f;
    private const float MeleeMassPerStrength = 0.2f;
    private const float TorqueTimeFactor = 15f;
    private const float SpinKeptPerHolder = 0.9f;

    /// <summary>How hard all holders together pull in this step.</summary>
    public Vector3 grabDisplacementCurrent;

    protected override void OnStep()
    {
        Countdown.Run(ref impactHappenedTimer);
        Countdown.Run(ref impactLightTimer);
        Countdown.Run(ref impactMediumTimer);
        Countdown.Run(ref impactHeavyTimer);
        TickOverrides();

        var simulated = KelmFunc.IsMasterClientOrSingleplayer();
        if (simulated)
        {
            LimitAndRecordMotion();
        }

        // Returning here keeps holders from dragging the body out of its frozen pose.
        if (frozen)
        {
            StepFreeze();
            return;
        }

        NoteHolders();
        if (simulated && !rb.IsKinematic)
        {
            ApplyHoldForces();
        }
    }

    /// <summary>Flings the body on toward where a holder was pulling it.</summary>
    public void Throw(PhysGrabber holder)
    {
        var lead = (holder.physGrabPointPullerPosition - holder.physGrabPoint.Position).ClampLength(holder.forceMax);
        // Mass 2 without throw upgrades gives 3 * 0.5, so 1.5 times the lead. Below a mass of
        // about 0.67 the mass factor stays at 1.
        rb.AddForce(lead * MathF.Max(1.5f * rb.Mass, 1f) * (holder.throwStrength + 0.5f), ForceMode.Impulse);
    }

    /// <summary>Fixes how the body is held, relative to each holder's view.</summary>
    public void TurnXYZ(Quaternion turnX, Quaternion turnY, Quaternion turnZ)
    {
        foreach (var holder in playerGrabbing)
        {
            // The rightmost turn acts first: Y, then Z, then X.
            holder.HoldInView(turnX * turnZ * turnY);
        }
    }

    public void TorqueToTarget(PhysGrabber holder, Quaternion target, float strength, float dampen)
    {
        if (rb.IsKinematic)
        {
            return;
        }

        holder.HoldInView(target);
        var (forward, up) = (target * Vector3.Forward, target * Vector3.Up);
        var weight = Calc.Clamp01(rb.Mass);
        // The weight, which is the mass limited to 0 to 1, enters twice: mass 0.5 contributes a
        // factor of 0.25, mass 1 or more a factor of 1.
        var amount = weight * strength * Misalignment(forward, up) * dampen * weight;
        rb.AddTorque(TorqueDirection(forward, up) * amount, ForceMode.Impulse);
    }

    /// <summary>The axis that turns one direction into another, as long as the angle between them.</summary>
    private static Vector3 TurnBetween(Vector3 from, Vector3 to, float maxAngle = 180f)
    {
        var axis = Vector3.Cross(from, to);
        // Parallel and exactly opposite directions give no usable axis, and a vector without
        // length can't be normalized.
        return axis.LengthSquared() > 1e-8f
            ? axis.Normalized * MathF.Min(Vector3.Angle(from, to), maxAngle)
            : Vector3.Zero;
    }

    private void LimitAndRecordMotion()
    {
        isKinematic = rb.IsKinematic;
        if (!isKinematic && rb.Velocity.Length() > MaxSpeed)
        {
            rb.Velocity = rb.Velocity.ClampLength(MaxSpeed);
        }

        if (!isKinematic && rb.AngularVelocity.Length() > MaxSpin)
        {
            rb.AngularVelocity = rb.AngularVelocity.ClampLength(MaxSpin);
        }

        (rbVelocity, rbAngularVelocity) = (rb.Velocity, rb.AngularVelocity);
    }

    private void ApplyHoldForces()
    {
        grabDisplacementCurrent = Vector3.Zero;
        var torque = Vector3.Zero;
        foreach (var holder in playerGrabbing)
        {
            if (holder == null)
            {
                continue;
            }

            // The holder list decides who holds the body, and the beam's own reference is brought
            // into line with it.
            holder.grabbedPhysGrabObject = this;
            if (holder.physGrabForcesDisabled)
            {
                continue;
            }

            holder.FollowHeldObject();
            Pull(holder);
            // A body on a working hinge gets no aligning torque. For others the spin is damped
            // once per holder, so two holders leave 0.9 * 0.9 = 0.81 of it.
            if (!HasWorkingHinge)
            {
                torque += HoldTorque(holder);
                rb.AngularVelocity *= SpinKeptPerHolder;
            }
        }

        if (torque != Vector3.Zero)
        {
            rb.AddTorque(torque, ForceMode.Impulse);
        }
    }

    private void Pull(PhysGrabber holder)
    {
        // Someone standing in the cart he pulls has a quarter of the force: a limit of 4 becomes
        // 1.
        var limit = holder.forceMax * (IsInsideThisCart(holder.Node) ? InsideCartForceShare : 1f);
        var camera = holder.playerAvatar.localCameraTransform;
        var target =
            holder.physGrabPointPullerPosition
            + camera.Up * overrideGrabRelativeVerticalPosition.Value
            + camera.Right * overrideGrabRelativeHorizontalPosition.Value;
        var point = holder.physGrabPoint.Position;
        var pull = ((target - point) * PullGain).ClampLength(limit);

        // The velocity term brakes the body as it nears the target. With default values, a body at
        // rest 1 away has its pull of 10 cut to 4, and the force is 4 * 0.9 * 2 = 7.2 before the
        // gains below.
        var force =
            (pull * holder.springConstant - rb.VelocityAt(point) * holder.dampingConstant).ClampLength(limit) * 2f;
        if (isMelee)
        {
            // The doubled force is cut back to the limit first: with a limit of 4, 7.2 becomes 4
            // and then 16.
            force = force.ClampLength(limit) * 4f;
        }

        force *= holder.grabStrength * overrideGrabStrength.Value * holder.forceConstant * (HasWorkingHinge ? 2f : 1f);
        if (force.Y > 0f && Carries(holder.playerAvatar))
        {
            // Sideways and downward force remain, so the body can still be dragged.
            force.Y = 0f;
        }

        // Acting at the grab point rather than the center, an off-center pull also turns the body.
        rb.AddForceAt(force, point);
        grabDisplacementCurrent += pull * holder.grabStrength;
    }

    // Nobody may lift what they stand on.
    private bool Carries(PlayerAvatar avatar) =>
        avatar.physObjectStander.physGrabObjects.Contains(this) || IsInsideThisCart(avatar.Node);

    private bool IsInsideThisCart(Node node) => isCart && physGrabCart.Encloses(node.Position);

    private Vector3 HoldTorque(PhysGrabber holder)
    {
        var view = holder.playerAvatar.localCameraTransform.Rotation * holder.physRotation;
        var (forward, up) = (view * holder.cameraRelativeGrabbedForward, view * holder.cameraRelativeGrabbedUp);
        if (isMelee && holder.grabStrength > 0f)
        {
            // A stronger holder makes the weapon heavier: an original mass of 1 and a strength of
            // 1.4 give 1.28.
            OverrideMass(massOriginal + MeleeMassPerStrength * holder.grabStrength);
        }

        var direction = isMelee ? MeleeTorqueDirection(forward, up) : TorqueDirection(forward, up);
        if (holder.mouseTurningVelocity.Length() > 0.1f && massOriginal > 1f)
        {
            // Active turning gets a boost that is larger for light or bulky bodies: mass 2 with a
            // box length of 1 gives 1 + 1 + 1 = 3, and the cap is 10.
            direction *= Calc.Clamp(2f / MathF.Max(rb.Mass, 0.1f) + boundingBox.Length() + 1f, 1f, 10f);
        }

        // Applied here and again on return, so mass 0.5 scales the torque by 0.25 and a mass above
        // 1 by 0.81.
        var weight = rb.Mass > 1f ? 0.9f : rb.Mass;
        var error = Misalignment(forward, up);
        var gain = (isMelee ? MeleeTorqueGain : TorqueGain) * overrideTorqueStrength.Value;
        var local = Node.ToLocalDirection(direction * gain * (Time.Step * weight * error * TorqueTimeFactor));
        local *= new Vector3(
            AxisFactor(overrideTorqueStrengthX.Value),
            AxisFactor(overrideTorqueStrengthY.Value),
            AxisFactor(overrideTorqueStrengthZ.Value)
        );
        return Node.ToWorldDirection(local) * weight;

        // A strength above 1 also scales with the error, so the extra torque fades as the body
        // lines up: 3 at an error of 0.5 gives 1.5.
        float AxisFactor(float strength) => strength > 1f ? strength * error : strength;
    }

    private Vector3 TorqueDirection(Vector3 forward, Vector3 up)
    {
        // The cap stops one large error from drowning the other: 150 degrees counts as 60. After
        // normalizing, only the direction is left, and the size of the error comes in through
        // Misalignment.
        var turn = TurnBetween(Node.Forward, forward, MaxAlignmentAngle) + TurnBetween(Node.Up, up, MaxAlignmentAngle);
        return (turn * rb.Mass).Normalized * (rb.Mass < 1f ? 0.75f : 1f);
    }

    /// <summary>
    /// The forward error counts by direction alone, the up error by three times its angle, so 10
    /// degrees of tilt weigh 30 against 1.
    /// </summary>
    private Vector3 MeleeTorqueDirection(Vector3 forward, Vector3 up) =>
        0.8f * (TurnBetween(Node.Forward, forward).Normalized + 3f * TurnBetween(Node.Up, up));

    /// <summary>
    /// Ranges from 0, when both axes match, to 2, when both point the opposite way. One axis 90
    /// degrees off adds 0.5.
    /// </summary>
    private float Misalignment(Vector3 forward, Vector3 up) =>
        (Vector3.Angle(forward, Node.Forward) + Vector3.Angle(up, Node.Up)) / 180f;
}
