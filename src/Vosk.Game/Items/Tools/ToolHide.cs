/*
 * Drives the node's local position, rotation and scale from one progress value, ActiveLerp, which
 * runs from 0 to 1 for showing and for hiding alike. Active picks the pair of curves that reads
 * it. Show and Hide reset this state, and OnFrame does the moving. OnFrame also reports back to
 * the controller: HideTool when a hide completes, ShowTool when the short ShowTimer runs out.
 */
namespace Vosk.Game;

/// <summary>Brings the hand tool into view and takes it away again, by pose and by scale.</summary>
public sealed class ToolHide : Script
{
    private const float CreateDelay = 0.02f;

    public required ToolController ToolController;
    public required Curve ShowCurve;
    public required Curve ShowScaleCurve;
    public required Curve HideCurve;
    public required Curve HideScaleCurve;

    /// <summary>Whether the tool is out, or coming out.</summary>
    public bool Active;
    public float ActiveLerp = 1f;
    public float ShowTimer;

    protected override void OnFrame()
    {
        var controller = ToolController;
        if (ActiveLerp < 1f)
        {
            ActiveLerp = Calc.Clamp01(ActiveLerp + controller.CurrentHideSpeed * Time.Delta);
            // Progress at 1 fails the outer test from the next frame on, so a completed hide gives
            // one HideTool call.
            if (ActiveLerp >= 1f && !Active)
            {
                controller.HideTool();
            }
        }

        var hidden = Quaternion.Euler(controller.CurrentHideRotation);
        if (Active)
        {
            var shown = ShowCurve.Evaluate(ActiveLerp);
            Node.LocalPosition = Calc.LerpUnclamped(controller.CurrentHidePosition, Vector3.Zero, shown);
            Node.LocalRotation = Calc.LerpUnclamped(hidden, Quaternion.Identity, shown);
            Node.LocalScale = Vector3.One * ShowScaleCurve.Evaluate(ActiveLerp);
        }
        else if (ActiveLerp < 1f)
        {
            var gone = HideCurve.Evaluate(ActiveLerp);
            Node.LocalPosition = Calc.LerpUnclamped(Vector3.Zero, controller.CurrentHidePosition, gone);
            Node.LocalRotation = Calc.LerpUnclamped(Quaternion.Identity, hidden, gone);
            // The hide curve is inverted: 0 leaves full size and 1 leaves nothing.
            Node.LocalScale = Vector3.One * (1f - HideScaleCurve.Evaluate(ActiveLerp));
        }
        else
        {
            // Scale is left alone here, so it keeps the value from the last frame of hiding.
            Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }

        if (ShowTimer > 0f)
        {
            ShowTimer -= Time.Delta;
            if (ShowTimer <= 0f)
            {
                controller.ShowTool();
            }
        }
    }

    public void Show()
    {
        ShowTimer = CreateDelay;
        // The hidden pose is set here as well as in OnFrame, so the node does not stand at rest
        // until the next frame.
        Node.LocalPosition = ToolController.CurrentHidePosition;
        Node.LocalRotation = Quaternion.Euler(ToolController.CurrentHideRotation);
        ActiveLerp = 0f;
        Active = true;
    }

    public void Hide() => (Active, ActiveLerp) = (false, 0f);
}
