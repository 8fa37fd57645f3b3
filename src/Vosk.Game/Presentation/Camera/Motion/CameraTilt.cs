/*
 * Turns the change of the node's world angles between frames, together with sideways input, into a
 * lean. OnFrame eases the crouch factor, lets Measure refresh targetAngle and moves the local
 * rotation towards it; without a new measurement the last target stays. Menu levels hold the view
 * straight.
 */
namespace Vosk.Game;

/// <summary>Leans the view into turns and sidesteps: slowly in, and quickly back.</summary>
public sealed class CameraTilt : Script
{
    private const float LeanRate = 3f;
    private const float StraightenRate = 10f;
    private const float SpectatorShare = 0.1f;

    /// <summary>Degrees of tilt per degree per second of turning.</summary>
    public float tiltX = 250f;
    public float tiltXMax = 10f;
    public float tiltZ = 250f;
    public float tiltZMax = 10f;
    public float strafeAmount = 1f;
    public float CrouchMultiplier = 1f;
    public float Amount = 1f;
    public float tiltXresult;
    public float tiltZresult;

    private float AmountCurrent = 1f;
    private float previousX;
    private float previousY;
    private Quaternion targetAngle = Quaternion.Identity;

    public static CameraTilt Instance => Instances.Of<CameraTilt>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (KelmFunc.MenuLevel())
        {
            Node.LocalRotation = Quaternion.Identity;
            return;
        }

        var amount = PlayerController.instance.Crouching ? Amount * CrouchMultiplier : Amount;
        AmountCurrent = Ease.Toward(AmountCurrent, amount, 5f);

        // While time stands still there is no turning speed to measure.
        if (Time.Delta > 0f && Node.Rotation.X != previousX && Node.Rotation.Y != previousY)
        {
            Measure();
        }

        // A dot product this close to 1 means a target within about 0.16 degrees of upright, which
        // is approached at the quicker rate.
        var upright = Quaternion.Dot(targetAngle, Quaternion.Identity) > 0.999999f;
        Node.LocalRotation = Ease.Toward(Node.LocalRotation, targetAngle, upright ? StraightenRate : LeanRate);
    }

    private static float Strafe() =>
        GameDirector.instance.DisableInput
        || SpectateCamera.instance != null
        || PlayerController.instance.InputDisableTimer > 0f
            ? 0f
            : KelmFunc.InputMovementX();

    private void Measure()
    {
        var angles = Node.EulerAngles;
        var (pitched, turned) = (previousX - angles.X, angles.Y - previousY);
        (previousX, previousY) = (angles.X, angles.Y);

        // An angle has wrapped around.
        if (MathF.Abs(pitched) >= 180f || MathF.Abs(turned) >= 180f)
        {
            // Going from 359 to 1 degrees reads as a turn of -358, so the old target is kept. The
            // stored angles are already updated, and the next frame measures from 1.
            return;
        }

        tiltXresult = Calc.Clamp(pitched / Time.Delta * tiltX, -tiltXMax, tiltXMax);
        // Sidestepping and turning share one limit, so a turn that reaches tiltZMax leaves no room
        // for more lean the same way.
        tiltZresult = Calc.Clamp(Strafe() * strafeAmount + turned / Time.Delta * tiltZ, -tiltZMax, tiltZMax);
        var share = GameplayManager.instance.cameraAnimation * (SpectateCamera.instance != null ? SpectatorShare : 1f);
        targetAngle = Quaternion.Euler(new Vector3(tiltXresult, 0f, tiltZresult) * share * AmountCurrent);
    }
}
