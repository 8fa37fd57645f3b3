/*
 * Turns the camera toward points that other code asks for, either by force or as a gentle draw.
 * AimTargetSet and AimTargetSoftSet decide by priority and holder whether a request is taken, and
 * PullHard and PullSoftly work out the rotation and release the target when its timer ends. Both
 * pulls count their timers down themselves, so they have to be called each frame while a target is
 * held.
 */
namespace Vosk.Game;

public sealed partial class CameraAim
{
    /// <summary>A smaller priority is stronger, and this one means that nobody holds the target.</summary>
    private const int Free = 999;

    public required Curve AimTargetCurve;
    public bool AimTargetActive;

    private Node? AimTargetObject;
    private Vector3 AimTargetPosition;
    private float AimTargetTimer;
    private float AimTargetSpeed;
    private float AimTargetLerp;
    private int AimTargetPriority = Free;

    private Node? AimTargetSoftObject;
    private Vector3 AimTargetSoftPosition;
    private float AimTargetSoftTimer;
    private float AimTargetSoftStrength;
    private float AimTargetSoftStrengthNoAim;
    private int AimTargetSoftPriority = Free;

    /// <summary>Takes the view from the player and turns it to a point.</summary>
    public void AimTargetSet(Vector3 position, float time, float speed, Node obj, int priority)
    {
        // Once a pull has begun, another object is refused even with a stronger priority: a
        // request of 1 fails against a holder of 5 at a lerp of 0.3. The holder itself can renew
        // at an equal or smaller number.
        if (AimTargetPriority < priority || (obj != AimTargetObject && AimTargetLerp != 0f))
        {
            return;
        }

        AimTargetActive = true;
        (AimTargetObject, AimTargetPriority) = (obj, priority);
        (AimTargetPosition, AimTargetTimer, AimTargetSpeed) = (position, time, speed);
    }

    /// <summary>Draws the view toward a point, while the player can still struggle against it.</summary>
    public void AimTargetSoftSet(
        Vector3 position,
        float time,
        float strength,
        float strengthNoAim,
        Node obj,
        int priority
    )
    {
        if (AimTargetSoftPriority < priority || (AimTargetSoftObject != null && obj != AimTargetSoftObject))
        {
            return;
        }

        // A new holder starts with the strength for a player who is not aiming, until they aim
        // again. A renewal leaves the timer alone.
        if (obj != AimTargetSoftObject)
        {
            PlayerAimingTimer = 0f;
        }

        (AimTargetSoftObject, AimTargetSoftPriority) = (obj, priority);
        (AimTargetSoftPosition, AimTargetSoftTimer) = (position, time);
        (AimTargetSoftStrength, AimTargetSoftStrengthNoAim) = (strength, strengthNoAim);
    }

    private Quaternion PullHard()
    {
        if (Countdown.Run(ref AimTargetTimer))
        {
            AimTargetLerp = Calc.Clamp01(AimTargetLerp + AimTargetSpeed * Time.Delta);
        }
        else if (AimTargetLerp > 0f)
        {
            // The present rotation is handed over before the lerp drops to 0, so that the player's
            // aim goes on from where the camera looks. The zero lerp also makes this run only
            // once.
            ResetPlayerAim(Node.LocalRotation);
            (AimTargetLerp, AimTargetPriority, AimTargetActive) = (0f, Free, false);
        }

        return Calc.LerpUnclamped(playerAim, Facing(AimTargetPosition), AimTargetCurve.Evaluate(AimTargetLerp));
    }

    private Quaternion PullSoftly(Quaternion aim)
    {
        // While a hard pull has time left, the soft timer does not count down, so a soft pull
        // keeps its remaining time for afterwards.
        if (AimTargetSoftTimer <= 0f || AimTargetTimer > 0f)
        {
            return aim;
        }

        if (Countdown.Elapsed(ref AimTargetSoftTimer))
        {
            (AimTargetSoftObject, AimTargetSoftPriority) = (null, Free);
        }

        var rate = PlayerAimingTimer > 0f ? AimTargetSoftStrength : AimTargetSoftStrengthNoAim;
        // The step is a share of the remaining angle: a rate of 2 in a frame of 0.02 seconds
        // closes 4 percent of it, so the draw weakens near the point.
        return Calc.Lerp(aim, Facing(AimTargetSoftPosition), rate * Time.Delta);
    }

    private Quaternion Facing(Vector3 point) => Quaternion.Look(point - Node.Position);
}
