/*
 * Drives the ring from one timer: turning refills rotationActiveTimer, PopIn runs while it lasts
 * and PopOut after that. Both move animationEval between 0 and 1 and read a curve for the scale,
 * so a change of mind midway carries on from the size reached. PhysGrabber sets physGrabber and
 * calls Collapse when the grab point goes on or off.
 */
namespace Vosk.Game;

/// <summary>The ring that pops up at the beam's end while the player turns a body, and shows which way.</summary>
public sealed class PhysGrabPointRotate : BeamVisual
{
    private const float FullScale = 0.5f;
    private const float PopInRate = 2f;
    private const float PopOutRate = 6f;

    public PhysGrabber? physGrabber;
    public float rotationActiveTimer;

    private Quaternion smoothRotation = Quaternion.Identity;
    private float animationEval;
    private float offsetX;

    protected override void OnStart() => Collapse();

    protected override void OnFrame()
    {
        if (physGrabber == null)
        {
            return;
        }

        if (physGrabber.isRotating)
        {
            rotationActiveTimer = OverrideTimer.Brief;
        }

        if (Countdown.Run(ref rotationActiveTimer))
        {
            PopIn(physGrabber);
        }
        else
        {
            PopOut();
        }

        Renderer.Enabled = Node.LocalScale.Length() >= 0.01f;
        // Summed up frame by frame, so a change in turning speed alters the pace without making
        // the texture jump.
        offsetX -= physGrabber.mouseTurningVelocity.Length() * 0.2f * Time.Delta;
        var wobble = 0.2f * MathF.Sin(Time.Now * 10f);
        Renderer.Material.Tiling = new Vector2(1f, 1f + wobble);
        // Half the wobble is taken back to keep the texture's middle still: at a wobble of 0.2,
        // 0.5 * 1.2 - 0.1 is 0.5 again.
        Renderer.Material.Offset = new Vector2(offsetX, -wobble * 0.5f);
    }

    public void Collapse() => (Node.LocalScale, animationEval) = (Vector3.Zero, 0f);

    private void PopIn(PhysGrabber beam)
    {
        // The colour override is timed, so it is renewed in each frame that the ring is up.
        beam.OverrideColorToPurple();
        // At a rate of 2 the ring is full after half a second; PopOut's 6 takes a sixth of one.
        animationEval = MathF.Min(animationEval + PopInRate * Time.Delta, 1f);
        Node.LocalScale = new Vector3(AssetManager.instance.animationCurveWooshIn.Evaluate(animationEval) * FullScale);

        var turning = beam.mouseTurningVelocity;
        Node.LookAt(beam.playerAvatar.PlayerVisionTarget.VisionTransform.Position);
        Node.Rotate(0f, 0f, -MathF.Atan2(turning.Y, turning.X) * Calc.RadiansToDegrees);
        // LookAt and Rotate have just set the wanted rotation; the node then gets a blend from the
        // last smoothed one toward it.
        Node.Rotation = smoothRotation = Calc.Slerp(smoothRotation, Node.Rotation, Time.Delta * 10f);
    }

    private void PopOut()
    {
        animationEval = MathF.Max(animationEval - PopOutRate * Time.Delta, 0f);
        // Reads the curve forward while animationEval falls: with 0.25 left, it is read at 0.75.
        var gone = AssetManager.instance.animationCurveWooshAway.Evaluate(1f - animationEval);
        Node.LocalScale = new Vector3(FullScale - FullScale * gone);
    }
}
