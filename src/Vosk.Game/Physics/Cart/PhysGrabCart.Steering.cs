/*
 * Moves the cart while someone holds its handle. In each step, OnStep passes the handle's holders
 * to CartSteer, which sets their grab points on every peer and, on the master, turns a place ahead
 * of the first holder into velocity and spin. KeepUpright then takes out any tilt. cartActive is
 * set here and cleared by StateLogic once nobody holds the cart, so steering outlasts the short
 * press that started it.
 */
namespace Vosk.Game;

// The first beam on the handle steers: the cart keeps ahead of that player and faces away.
public sealed partial class PhysGrabCart
{
    private const float SteeredMass = 4f;
    private const float MaxSteerSpeed = 5f;
    private const float MaxSteerSpin = 4f;
    private const float MaxRestingTilt = 0.05f;

    public bool cartActive;
    public bool cartBeingPulled;
    public Vector3 actualVelocity;

    private PhysGrabObjectGrabArea physGrabObjectGrabArea = null!;
    private Vector3 actualVelocityLastPosition;

    protected override void OnStep()
    {
        if (physGrabObjectGrabArea.listOfAllGrabbers.Count > 0)
        {
            CartSteer(physGrabObjectGrabArea.listOfAllGrabbers);
        }
        else
        {
            cartBeingPulled = false;
        }

        if (IsSimulated)
        {
            SmallCartLogic();
            KeepUpright();
            actualVelocity = (Node.Position - actualVelocityLastPosition) / Time.Step;
            actualVelocityLastPosition = Node.Position;
        }
    }

    private void KeepUpright()
    {
        var angles = rb.Rotation.EulerAngles;
        // DeltaAngle measures around zero: 359.98 degrees is a tilt of 0.02, within the 0.05 that
        // a sleeping cart may keep. An awake cart is levelled whatever its tilt, unless it is
        // kinematic.
        var tilt = MathF.Max(MathF.Abs(Calc.DeltaAngle(0f, angles.X)), MathF.Abs(Calc.DeltaAngle(0f, angles.Z)));
        if (rb.IsSleeping ? tilt <= MaxRestingTilt : rb.IsKinematic)
        {
            return;
        }

        // Moving it, unlike writing its rotation, keeps the picture gliding between steps.
        rb.MoveRotation(Quaternion.Euler(0f, angles.Y, 0f));
        rb.AngularVelocity = new Vector3(0f, rb.AngularVelocity.Y, 0f);
    }

    private void CartSteer(List<PhysGrabber> beams)
    {
        foreach (var beam in beams)
        {
            beam.OverrideGrabPoint(cartGrabPoint);
            if (beam.isLocal)
            {
                TutorialDirector.instance.playerUsedCart = true;
            }
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        foreach (var beam in beams)
        {
            if (beam == null || Encloses(beam.Node.Position))
            {
                continue;
            }

            CartMassOverride(SteeredMass);
            if (beam.isLocal)
            {
                beam.ChangeBeamAlpha(0.1f);
            }

            cartActive |= beam.initialPressTimer > 0f;
            // Steering is for beams[0] alone. If that holder is inside the load space, the next
            // one can still set cartActive but returns here without moving the cart.
            if (!cartActive || beam != beams[0])
            {
                return;
            }

            cartBeingPulled = beam.physGrabForcesDisabled = true;
            MoveToward(beam.playerAvatar.Node.Position + beam.Node.Forward * FollowDistance(beam));
            FaceAwayFrom(beam.Node.Position);
        }
    }

    private float FollowDistance(PhysGrabber beam)
    {
        var player = beam.playerAvatar;
        var velocity = beam.isLocal ? PlayerController.instance.rb.Velocity : player.rbVelocityRaw;
        var (near, far) =
            player.isSprinting && Vector3.Dot(velocity, Node.Forward) > 0f ? (3f, 4f)
            : isSmallCart ? (1.5f, 2f)
            : (2f, 2.5f);
        // A normal cart moving at 2.5 along the beam of a walking player gives 2.5 / 5 = 0.5, so
        // it aims for 2.25 ahead. The gap widens with speed.
        return Calc.Lerp(near, far, Vector3.Dot(rb.Velocity, beam.Node.Forward) / (player.isSprinting ? 7f : 5f));
    }

    private void MoveToward(Vector3 target)
    {
        var error = (target - Node.Position).ClampLength(1f);
        // Wanted speed and allowed change both shrink with the distance: one unit or more off asks
        // for speed 5 and a change of up to 2 per step, 0.1 off for 0.5 and 0.2.
        var velocity = Calc.MoveTowards(rb.Velocity, error * MaxSteerSpeed, 2f * error.Length());
        rb.Velocity = velocity.WithY(rb.Velocity.Y).ClampLength(MaxSteerSpeed);
    }

    private void FaceAwayFrom(Vector3 point)
    {
        var away = Node.Position - point;
        // Atan2 takes X before Z because yaw 0 faces along Z: an away of (1, 0, 0) gives 90
        // degrees. Height plays no part.
        var error = Calc.DeltaAngle(Node.EulerAngles.Y, MathF.Atan2(away.X, away.Z) * Calc.RadiansToDegrees);
        // The spin is four times the error in radians, so it reaches its limit at one radian,
        // about 57 degrees.
        var spin = (Vector3.Up * error * Calc.DegreesToRadians * 4f).ClampLength(MaxSteerSpin);
        rb.AngularVelocity = Calc.MoveTowards(rb.AngularVelocity, spin, MaxSteerSpin).ClampLength(MaxSteerSpin);
    }
}
