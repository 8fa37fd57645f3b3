/*
 * Moves and turns a remote player's body towards the state its avatar reports. FollowPosition runs
 * first, then FollowRotation, then TrackTurn, and they share bodySpringTarget: a tumble sets it in
 * the first, and other movement in the second. TrackTurn then measures how far that target turned,
 * for the head and the animator to use. While the player rides something, the marker placed by
 * PhysRidingCheck replaces the reported position.
 */
namespace Vosk.Game;

public sealed partial class PlayerAvatarVisuals
{
    private const float FollowRate = 25f;
    private const float FollowRampRate = 2f;
    private const float LeastSpeed = 0.1f;

    public required Template PhysRiderPoint;
    public SpringQuaternion bodySpring = new();

    public Vector3 visualPosition;

    private Node? PhysRiderPointInstance;
    private Quaternion bodySpringTarget = Quaternion.Identity;
    private float visualFollowLerp;
    private float turnPrevious;

    /// <summary>The degrees that the body turned in the last frame.</summary>
    public float turnDifference { get; private set; }

    /// <summary>1 to the left, -1 to the right.</summary>
    public float turnDirection { get; private set; }

    private bool IsTumbling => playerAvatar.isTumbling && playerAvatar.tumble != null;

    private bool IsTravelling => playerAvatar.rbVelocity.Length() > LeastSpeed;

    /// <summary>Pins a marker to the thing that the player stands on, so that the body moves with it between messages.</summary>
    public void PhysRidingCheck()
    {
        var ridden = playerAvatar.clientPhysRidingTransform;
        // A marker left from an earlier ride may stay, because FollowPosition ignores it while
        // clientPhysRiding is false.
        if (!playerAvatar.clientPhysRiding || ridden == null)
        {
            return;
        }

        // The marker is a child of the ridden node, so a change of ride needs a new one.
        if (PhysRiderPointInstance == null || PhysRiderPointInstance.Parent != ridden)
        {
            DestroyRiderPoint();
            PhysRiderPointInstance = PhysRiderPoint.Spawn(ridden);
        }

        PhysRiderPointInstance.LocalPosition = playerAvatar.clientPhysRidingPosition;
    }

    /// <summary>A step across the seam between 0 and 360 degrees says nothing about the direction.</summary>
    private static float DirectionOfTurn(float previous, float current, float lastDirection) =>
        MathF.Abs(previous - current) < 180f ? Calc.Sign(previous - current) : lastDirection;

    private void DestroyRiderPoint()
    {
        if (PhysRiderPointInstance != null)
        {
            PhysRiderPointInstance.Destroy();
        }
    }

    private void FollowPosition()
    {
        if (IsTumbling)
        {
            // After the tumble, following starts from nothing and reaches its full rate in half a
            // second.
            visualFollowLerp = 0f;
            visualPosition = playerAvatar.tumble.followPosition.Position;
            bodySpringTarget = playerAvatar.tumble.followPosition.Rotation;
            // Writes the drawn position back to the avatar, so that following resumes from here
            // when the tumble ends and not from an older position.
            playerAvatar.clientPosition = playerAvatar.clientPositionCurrent = visualPosition;
            return;
        }

        var marker = playerAvatar.clientPhysRiding ? PhysRiderPointInstance : null;
        var target = marker != null ? marker.Position : playerAvatar.clientPositionCurrent;
        // Closes a share of the gap each frame: at full ramp and 0.02 seconds, half of it.
        visualPosition = Calc.Lerp(visualPosition, target, FollowRate * visualFollowLerp * deltaTime);
        visualFollowLerp = Calc.Clamp01(visualFollowLerp + FollowRampRate * deltaTime);
        if (marker != null)
        {
            playerAvatar.clientPosition = playerAvatar.clientPositionCurrent = visualPosition;
        }
    }

    private void FollowRotation()
    {
        if (IsTumbling)
        {
            if (playerAvatar.tumble.tumbleSetTimer <= 0f)
            {
                // The spring's memory is set as well, so that it carries on from this pose once
                // the tumble is over.
                Node.Rotation = bodySpring.lastRotation = bodySpringTarget;
            }

            return;
        }

        if (!playerAvatar.isSliding)
        {
            bodySpringTarget = playerAvatar.clientRotationCurrent;
        }
        else if (animSlidingImpulse && IsTravelling)
        {
            // Chosen once, as the slide begins; later frames of the slide keep the target. The
            // velocity is local to the body and is turned into world space first.
            bodySpringTarget = Quaternion.Look(Node.ToWorldDirection(playerAvatar.rbVelocity));
        }

        Node.Rotation = Spring(bodySpring, bodySpringTarget);
    }

    private void TrackTurn()
    {
        var yaw = bodySpringTarget.EulerAngles.Y;
        // Measured between rotations, so a step from 350 to 10 degrees counts as 20, not 340.
        var turned = Quaternion.Angle(Quaternion.Euler(0f, turnPrevious, 0f), Quaternion.Euler(0f, yaw, 0f));
        turnDifference = playerAvatar.isTumbling ? 0f : turned;
        turnDirection = DirectionOfTurn(turnPrevious, yaw, turnDirection);
        // Updated during a tumble too, so its turning is not counted as one big turn afterwards.
        turnPrevious = yaw;
    }

    private Quaternion Spring(SpringQuaternion spring, Quaternion target) =>
        KelmFunc.SpringQuaternionGet(spring, target, deltaTime);
}
