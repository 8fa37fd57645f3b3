/*
 * Each frame picks a pose, eases the arm into it, and then lays the grab gun's motion on top: the
 * claw, the gun's own pose, the shoulder's aim and the jerk of the reach. The pose turns
 * `rightArmTransform`, while Aim and Reach work on `rightArmParentTransform`, so neither
 * overwrites the other. All of it runs on the visuals' `deltaTime`.
 */
namespace Vosk.Game;

/// <summary>The arm that holds the map, or aims the grab gun at what the beam holds.</summary>
public sealed partial class PlayerAvatarRightArm : PlayerAvatarArm
{
    private const float AimRate = 30f;
    private const float Stretch = 0.2f;
    private const float StretchTime = 0.25f;

    public required Node rightArmTransform;

    /// <summary>Aims the whole arm, and stretches it along its Z axis.</summary>
    public required Node rightArmParentTransform;
    public required Vector3 mapPose;
    public required Vector3 grabberPose;
    public required Node grabberTransform;
    public required Node grabberTransformTarget;
    public required Node grabberAimTarget;
    public SpringQuaternion grabberSteerSpring = new();
    public SpringQuaternion grabberClawSpring = new();
    public SpringFloat grabberReachSpring = new();

    private float grabberReachTimer;
    private float grabberReachTarget;
    private float grabberReachPrevious;
    private float grabberReachDifference;
    private float grabberReachDifferenceTimer;

    private float deltaTime => playerAvatarVisuals.deltaTime;

    private bool IsBeamOn => playerAvatar.physGrabber.physGrabBeam.Active;

    protected override void OnStart()
    {
        // Has to be read before AnimateClaw first runs, since that overwrites the light's
        // intensity.
        grabberLightIntensity = grabberLight.Intensity;
        if (playerAvatarVisuals.isMenuAvatar || playerAvatarVisuals.IsUnseen)
        {
            grabberTransform.Active = false;
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (IsStill)
        {
            return;
        }

        // The map wins over the beam. A crawling player with the map out gets neither pose, but
        // the base one.
        var isMapOut = playerAvatar.mapToolController.Active;
        var readsMap = isMapOut && !playerAvatarVisuals.animInCrawl;
        var aims = IsBeamOn && !isMapOut;
        var pose =
            readsMap ? mapPose
            : aims ? grabberPose
            : basePose;
        SetPose(pose, readsMap, deltaTime);
        rightArmTransform.LocalEulerAngles = poseCurrent.WithY(poseCurrent.Y + headRotation);

        AnimateClaw();
        CarryGun();
        var steering = aims ? Aim() : Quaternion.Identity;
        // Aim has already turned this node straight at its target. The spring takes that rotation
        // as its goal and replaces it here, so the arm swings instead of snapping. Without a
        // target it swings back to identity.
        rightArmParentTransform.LocalRotation = KelmFunc.SpringQuaternionGet(grabberSteerSpring, steering, deltaTime);
        Reach();
        ShowHealing();
    }

    /// <summary>
    /// Position and scale follow the target node exactly; only the rotation lags behind on a
    /// spring.
    /// </summary>
    private void CarryGun()
    {
        var turn = KelmFunc.SpringQuaternionGet(grabberClawSpring, grabberTransformTarget.Rotation, deltaTime);
        grabberTransform.SetPose(grabberTransformTarget.Position, turn);
        grabberTransform.LocalScale = grabberTransformTarget.LocalScale;
    }

    /// <summary>Answers the shoulder's local rotation toward the beam's pull, kept clear of the body.</summary>
    private Quaternion Aim()
    {
        // The target jumps to the beam's puller so that the limits can be applied in local space,
        // and then moves only part of the way there from its old place.
        var from = grabberAimTarget.Position;
        grabberAimTarget.Position = playerAvatar.physGrabber.physGrabBeamComponent.PhysGrabPointPuller.Position;
        var local = grabberAimTarget.LocalPosition;
        // X is kept at 0.2 or more, and Z at 0 or more, or at 1 or more if the puller is beyond -1
        // on X. So (-2, 0.5, 0.3) becomes (0.2, 0.5, 1), and (-0.5, 0.5, 0.3) becomes (0.2, 0.5,
        // 0.3).
        grabberAimTarget.LocalPosition = Vector3.Max(local, new Vector3(0.2f, local.Y, local.X < -1f ? 1f : 0f));
        grabberAimTarget.Position = Calc.Lerp(from, grabberAimTarget.Position, AimRate * deltaTime);
        rightArmParentTransform.LookAt(grabberAimTarget.Position);
        return rightArmParentTransform.LocalRotation;
    }

    /// <summary>The arm jerks whenever what it holds is pulled or pushed a metre within a second.</summary>
    private void Reach()
    {
        grabberReachDifferenceTimer += deltaTime;
        if (grabberReachDifferenceTimer > 1f)
        {
            // The window is fixed, not sliding: movement from before the restart no longer counts.
            grabberReachDifferenceTimer = grabberReachDifference = 0f;
        }

        var distance = playerAvatar.physGrabber.pullerDistance;
        // The signed changes add up, so moving back and forth cancels out. A positive sum means
        // that the object came nearer.
        grabberReachDifference += grabberReachPrevious - distance;
        grabberReachPrevious = distance;
        grabberReachTimer -= deltaTime;
        if (MathF.Abs(grabberReachDifference) > 1f)
        {
            // If the distance falls from 3 to 1.8 in one window, the sum is 1.2, so the target is
            // -0.2 and the arm's Z scale heads for 0.8. A push of the same size heads for 1.2.
            // After 0.25 seconds the target returns to 0.
            grabberReachTarget = grabberReachDifference > 0f ? -Stretch : Stretch;
            grabberReachTimer = StretchTime;
            grabberReachDifference = 0f;
        }
        else if (grabberReachTimer <= 0f)
        {
            grabberReachTarget = 0f;
        }

        var stretch = KelmFunc.SpringFloatGet(grabberReachSpring, grabberReachTarget, deltaTime);
        rightArmParentTransform.LocalScale = new Vector3(1f, 1f, 1f + stretch);
    }
}
