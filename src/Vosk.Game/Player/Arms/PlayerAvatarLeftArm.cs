/*
 * Chooses the raised or the base pose from the flashlight's state, eases toward it with the base
 * class's SetPose, and passes the result through a spring.
 */
namespace Vosk.Game;

/// <summary>The arm that raises the flashlight.</summary>
public sealed class PlayerAvatarLeftArm : PlayerAvatarArm
{
    public required Node leftArmTransform;
    public required Vector3 flashlightPose;
    public SpringQuaternion poseSpring = new();

    protected override void OnFrame()
    {
        if (IsStill)
        {
            return;
        }

        // Outro counts as lowered, so the arm starts down while the flashlight is still being put
        // away.
        var isRaised =
            playerAvatar.flashlightController.currentState
                is not (FlashlightController.State.Hidden or FlashlightController.State.Outro)
            && !playerAvatarVisuals.animInCrawl;
        SetPose(isRaised ? flashlightPose : basePose, isRaised, Time.Delta);
        leftArmTransform.LocalEulerAngles = poseCurrent.WithY(poseCurrent.Y - headRotation);
        // The spring's target is the rotation that the line above has just set, so the two can't
        // change places.
        leftArmTransform.Rotation = KelmFunc.SpringQuaternionGet(poseSpring, leftArmTransform.Rotation);
    }
}
