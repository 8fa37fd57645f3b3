/*
 * Plays two curve-driven offsets, one for jumping and one for landing, which may overlap and are
 * summed. Jump and Land jolt the camera and rewind a progress value. OnFrame runs both through
 * Advance, scales them by the camera animation setting and eases the node towards the sum, so it
 * drifts back to rest once both are over.
 */
namespace Vosk.Game;

/// <summary>The lurch of the view at a jump and its dip at a landing.</summary>
public sealed class CameraJump : Script
{
    private const float FollowRate = 30f;

    public required Curve jumpCurve;
    public required Vector3 jumpPosition;
    public required Vector3 jumpRotation;
    public float jumpSpeed = 1f;

    public required Curve landCurve;
    public required Vector3 landPosition;
    public required Vector3 landRotation;
    public float landSpeed = 1f;

    public bool jumpActive;
    public bool landActive;

    private float jumpLerp;
    private float landLerp;

    public static CameraJump instance => Instances.Of<CameraJump>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        var animation = GameplayManager.instance.cameraAnimation;
        var jump = Advance(ref jumpActive, ref jumpLerp, jumpCurve, jumpSpeed) * animation;
        var land = Advance(ref landActive, ref landLerp, landCurve, landSpeed) * animation;
        var turn = Quaternion.Euler(jumpRotation * jump + landRotation * land);
        Node.LocalPosition = Ease.Toward(Node.LocalPosition, jumpPosition * jump + landPosition * land, FollowRate);
        Node.LocalRotation = Calc.Lerp(Node.LocalRotation, turn, FollowRate * Time.Delta);
    }

    public void Jump()
    {
        Jolt();
        (jumpActive, jumpLerp) = (true, 0f);
    }

    public void Land()
    {
        // A landing during a running dip is ignored, whereas Jump restarts its curve from zero.
        if (!landActive)
        {
            Jolt();
            (landActive, landLerp) = (true, 0f);
        }
    }

    private static void Jolt()
    {
        GameDirector.instance.CameraImpact.Shake(1f, 0.05f);
        GameDirector.instance.CameraShake.Shake(2f, 0.1f);
    }

    private static float Advance(ref bool active, ref float progress, Curve curve, float speed)
    {
        // Ends the move on the frame after progress has reached 1. At a speed of 1 it lasts about
        // a second.
        active &= progress < 1f;
        if (!active)
        {
            return 0f;
        }

        var weight = curve.Evaluate(progress);
        progress += speed * Time.Delta;
        return weight;
    }
}
