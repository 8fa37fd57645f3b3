/*
 * Animates the raised screen and its hum. Each frame RiseOrFall moves HideLerp and turns it
 * through a curve into HideScale, Swing then eases the holder's size towards that scale and turns
 * the springs towards their targets, and Hum reads the rotation that Swing has just set. That
 * order matters, as a later step uses what an earlier one wrote.
 */
namespace Vosk.Game;

public sealed partial class MapToolController
{
    private const float HiddenPitch = 90f;
    private const float ScaleRate = 20f;
    private const float HumFadeSpeed = 5f;

    /// <summary>The owner's hand, in front of the camera.</summary>
    public required Node FollowTransform;

    /// <summary>The hand that the others see.</summary>
    public required Node FollowTransformClient;
    public required Node VisualTransform;
    public required Node HideTransform;
    public required Curve IntroCurve;
    public required Curve OutroCurve;
    public required float IntroSpeed;
    public required float OutroSpeed;
    public required Node displaySpringTransform;
    public required Node displaySpringTransformTarget;
    public required Node mainSpringTransform;
    public required Node mainSpringTransformTarget;
    public SpringQuaternion displaySpring = new();
    public SpringQuaternion mainSpring = new();

    /// <summary>0 is fully out, and 1 fully away.</summary>
    public float HideLerp;

    private float HideScale;
    private float DisplayJointAnglePreviousX;

    private Node Holder => Node.Parent!;

    private void RiseOrFall()
    {
        // Copies on other peers run at double speed: with IntroSpeed 4 and a frame of 0.02 s,
        // HideLerp falls by 0.08 for the owner and 0.16 elsewhere.
        var step = (View.IsMine ? 1f : 2f) * Time.Delta;
        if (Active)
        {
            HideLerp -= HideLerp > 0f ? step * IntroSpeed : 0f;
            var hidden = IntroCurve.Evaluate(HideLerp);
            var lowered = Quaternion.Euler(View.IsMine ? HiddenPitch : 0f, 0f, 0f);
            HideTransform.LocalRotation = Calc.Slerp(Quaternion.Identity, lowered, hidden);
            HideScale = 1f - hidden;
            return;
        }

        if (HideLerp < 1f)
        {
            HideLerp += step * OutroSpeed;
        }

        // Only switches off, once the way down is complete; OnSwitched does the switching on.
        VisualTransform.Active &= HideLerp < 1f;
        HideScale = 1f - OutroCurve.Evaluate(HideLerp);
    }

    private void Swing()
    {
        var fullScale = Vector3.One;
        // The owner's holder hangs under FollowTransform since OnStart, so only the others' copies
        // must be carried along here.
        if (!View.IsMine)
        {
            Holder.Follow(FollowTransformClient);
            fullScale = FollowTransformClient.LocalScale;
            mainSpringTransform.Rotation = KelmFunc.SpringQuaternionGet(mainSpring, mainSpringTransformTarget.Rotation);
        }

        Holder.LocalScale = Ease.Toward(Holder.LocalScale, fullScale * HideScale, ScaleRate);
        displaySpringTransform.Rotation = KelmFunc.SpringQuaternionGet(
            displaySpring,
            displaySpringTransformTarget.Rotation
        );
    }

    /// <summary>The hum bends with the swing of the screen.</summary>
    private void Hum()
    {
        if (Active)
        {
            var angle = displaySpringTransform.LocalRotation.X;
            // X is a quaternion component, not degrees. A fall of 0.001 since the last frame gives
            // 0.05 and aims the pitch at 0.95; changes past 0.002 are capped, so the aim stays
            // between 0.9 and 1.1.
            var swing = Calc.Clamp((DisplayJointAnglePreviousX - angle) * 50f, -0.1f, 0.1f);
            DisplayJointAnglePreviousX = angle;
            SoundLoop.LoopPitch = Ease.Toward(SoundLoop.LoopPitch, 1f - swing, 10f);
        }

        SoundLoop.PlayLoop(Active, HumFadeSpeed, HumFadeSpeed);
    }
}
