namespace Vosk.Game;

/// <summary>An arm of a drawn body, which eases between poses given as Euler angles.</summary>
public abstract class PlayerAvatarArm : Script
{
    private const float HeadFollowRate = 20f;

    public required Curve poseCurve;
    public required float poseSpeed;
    public required Vector3 basePose;

    private float poseLerp;
    private Vector3 poseNew;
    private Vector3 poseOld;

    protected PlayerAvatarVisuals playerAvatarVisuals { get; private set; } = null!;

    protected PlayerAvatar playerAvatar => playerAvatarVisuals.playerAvatar;

    protected Vector3 poseCurrent { get; private set; }

    /// <summary>The degrees by which what the arm holds follows the player's look up and down.</summary>
    protected float headRotation { get; private set; }

    protected bool IsStill => playerAvatarVisuals.isMenuAvatar || playerAvatar.playerHealth.hurtFreeze;

    protected override void OnCreate() => playerAvatarVisuals = Get<PlayerAvatarVisuals>();

    protected void SetPose(Vector3 pose, bool followsHead, float seconds)
    {
        var pitch = followsHead ? playerAvatarVisuals.CameraPitch / 2f : 0f;
        headRotation = Calc.Lerp(headRotation, pitch, HeadFollowRate * seconds);
        if (pose != poseNew)
        {
            poseLerp = 0f;
            poseOld = poseCurrent;
            poseNew = pose;
        }

        if (poseLerp < 1f)
        {
            poseLerp += poseSpeed * seconds;
            poseCurrent = Calc.LerpUnclamped(poseOld, poseNew, poseCurve.Evaluate(poseLerp));
        }
    }
}
