/*
 * Poses the head, upper body, lean and legs on top of the animation. AimHead turns one node
 * towards what the eyes watch; PitchHead and YawHead then split that node's rotation into its two
 * angles, add camera pitch or turning, and spread the result over head and upper body. LeanAndTilt
 * and TwistLegs work from the avatar's local velocity. On the menu's copy, the spin of the
 * turntable takes over when it is fast enough.
 */
namespace Vosk.Game;

public sealed partial class PlayerAvatarVisuals
{
    private const float HeadCone = 40f;
    private const float HeadAimRate = 15f;
    private const float HeadLead = 25f;
    private const float MenuEyeHeight = 1.5f;
    private const float LeanDegrees = 3f;
    private const float TiltTime = 0.25f;

    public required Node headLookAtTransform;
    public required Node headUpTransform;
    public required Node headSideTransform;
    public required Node bodyTopUpTransform;
    public required Node bodyTopSideTransform;
    public required Node leanTransform;
    public required Node tiltTransform;
    public required Node legTwistTransform;
    public SpringFloat lookUpSpring = new();
    public SpringQuaternion lookSideSpring = new();
    public SpringQuaternion leanSpring = new();
    public SpringQuaternion tiltSpring = new();

    private readonly SpringQuaternion legTwistSpring = new();
    private Vector3 leanSpringTargetPrevious;
    private Vector3 tiltTarget;
    private float tiltTimer;
    private bool tiltSprinting;
    private bool legTwistActive;
    private float upPrevious;

    /// <summary>The degrees that the head nodded in the last frame.</summary>
    public float upDifference { get; private set; }

    /// <summary>1 upward, -1 downward.</summary>
    public float upDirection { get; private set; }

    /// <summary>How far the player looks down, in degrees; upward is negative.</summary>
    public float CameraPitch => SignedPitch(playerAvatar.localCameraRotation);

    /// <summary>
    /// Zero for a body outside the menu, so IsSpinning is false there.
    /// </summary>
    private Vector3 TurntableSpin =>
        isMenuAvatar && PlayerAvatarMenu.instance != null ? PlayerAvatarMenu.instance.rb.AngularVelocity : Vector3.Zero;

    private bool IsSpinning => TurntableSpin.Length() > 1f;

    private static float SignedPitch(Quaternion rotation)
    {
        // Euler angles run from 0 to 360: 350 becomes -10, while 30 stays 30.
        var pitch = rotation.EulerAngles.X;
        return pitch > 90f ? pitch - 360f : pitch;
    }

    /// <summary>
    /// The share is one axis of a unit direction. At 0.8 it leans the full 3 degrees and at 0.3 not
    /// at all; a diagonal of about 0.71 leans on both axes.
    /// </summary>
    private static float LeanAlong(float share) => MathF.Abs(share) > 0.5f ? Calc.Sign(share) * LeanDegrees : 0f;

    private void AimHead()
    {
        var head = headLookAtTransform;
        var inPlay = GameDirector.instance.currentState == GameDirector.gameState.Main;
        if (playerEyes == null || !playerEyes.lookAtActive || !inPlay)
        {
            // With nothing to watch, the head eases back to straight ahead instead of snapping.
            head.LocalRotation = Calc.Slerp(head.LocalRotation, Quaternion.Identity, HeadAimRate * deltaTime);
            return;
        }

        var origin = isMenuAvatar
            ? Node.Position + Vector3.Up * MenuEyeHeight
            : playerAvatar.PlayerVisionTarget.VisionTransform.Position;
        var facing =
            isMenuAvatar ? Node
            : IsTumbling ? playerAvatar.tumble.Node
            : playerAvatar.localCameraTransform;
        // The target is held within 40 degrees of the facing direction, which during a tumble is
        // that of the tumbling body and not the camera.
        var direction = KelmFunc.ClampDirection(playerEyes.lookAt.Position - origin, facing.Forward, HeadCone);
        head.Rotation = Calc.Slerp(head.Rotation, Quaternion.Look(direction), HeadAimRate * deltaTime);
    }

    private void PitchHead()
    {
        var camera = isMenuAvatar || playerAvatar.isTumbling ? 0f : CameraPitch * (playerAvatar.isCrawling ? 0.5f : 1f);
        var aim = SignedPitch(headLookAtTransform.LocalRotation) * (isMenuAvatar ? 1.25f : 1f);
        // For a crawling player, a camera pitch of 40 and an aim of 10 give 20 + 10 = 30. Once the
        // spring settles, the head takes 15 degrees and the upper body 7.5.
        var pitch = KelmFunc.SpringFloatGet(lookUpSpring, camera + aim, deltaTime);
        headUpTransform.LocalRotation = Quaternion.Euler(0.5f * pitch, 0f, 0f);
        bodyTopUpTransform.LocalRotation = Quaternion.Euler(0.25f * pitch, 0f, 0f);

        var up = headUpTransform.EulerAngles.X;
        upDifference = Quaternion.Angle(Quaternion.Euler(upPrevious, 0f, 0f), Quaternion.Euler(up, 0f, 0f));
        upDirection = DirectionOfTurn(upPrevious, up, upDirection);
        upPrevious = up;
    }

    private void YawHead()
    {
        // The head runs ahead of the body in a turn: 2 degrees to the left in a frame give a lead
        // of -50. The head's spring aims for half of that, -25, and the upper body takes half of
        // the head's angle.
        var lead = turnDifference > 0.5f ? turnDifference * -turnDirection * HeadLead : 0f;
        var whole = Quaternion.Euler(0f, lead + headLookAtTransform.LocalEulerAngles.Y, 0f);
        var side = Spring(lookSideSpring, Calc.Slerp(Quaternion.Identity, whole, 0.5f));
        headSideTransform.LocalRotation = side;
        bodyTopSideTransform.LocalRotation = Calc.Slerp(Quaternion.Identity, side, 0.5f);
    }

    private Vector3 WantedLean()
    {
        if (IsSpinning)
        {
            return new Vector3(0f, 0f, 0.01f * TurntableSpin.Y);
        }

        var direction = IsTravelling ? playerAvatar.rbVelocity.Normalized : Vector3.Zero;
        // Movement along Z leans the body about X, and movement along X leans it about Z.
        return new Vector3(LeanAlong(direction.Z), 0f, -LeanAlong(direction.X));
    }

    private void LeanAndTilt()
    {
        var lean = WantedLean();
        if (animSprinting != tiltSprinting)
        {
            tiltTimer = TiltTime;
            // A sprint's start or end gives a short extra tilt: 9 degrees from a full lean at the
            // start, 6 at the end. The end uses the previous frame's lean, because the present one
            // may already be zero.
            tiltTarget = animSprinting ? 3f * lean : 2f * leanSpringTargetPrevious;
            tiltSprinting = animSprinting;
        }

        leanTransform.LocalRotation = Spring(leanSpring, Quaternion.Euler(lean));
        tiltTransform.LocalRotation = Spring(tiltSpring, Quaternion.Euler(tiltTarget));
        tiltTimer -= deltaTime;
        // The tilt is held for a quarter of a second, then the spring is left to swing back to
        // upright.
        if (tiltTimer <= 0f)
        {
            tiltTarget = Vector3.Zero;
        }

        leanSpringTargetPrevious = lean;
    }

    private void TwistLegs()
    {
        var active = IsSpinning || (playerAvatar.isMoving && !animJumping && IsTravelling);
        var direction =
            IsSpinning ? Quaternion.Euler(0f, -0.1f * TurntableSpin.Y, 0f) * Node.Forward
            : active ? playerAvatar.rbVelocity.Normalized
            : Vector3.Zero;

        // In the frame where the legs start or stop twisting, the spring takes its new speed and
        // damping at once; otherwise it eases towards them.
        var blend = active == legTwistActive ? 5f * deltaTime : 1f;
        legTwistActive = active;
        legTwistSpring.speed = Calc.Lerp(legTwistSpring.speed, active ? 10f : 15f, blend);
        legTwistSpring.damping = Calc.Lerp(legTwistSpring.damping, active ? 0.7f : 0.5f, blend);
        legTwistTransform.LocalRotation = Spring(legTwistSpring, Quaternion.Look(direction.Flat));
    }
}
