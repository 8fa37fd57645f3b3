/*
 * Turns a press of Interact into a lunge at the sheet of the active interaction. OnFrame remembers
 * the press in isStabbing, and StartLunge uses it up once no lunge is running, ShowTimer is out
 * and the tool is shown; it marks the sheet with StabPoint and calls StartAnimation, after which
 * Lunge takes over in each frame. During the lunge AnimatedPicker stands in for the hand's mesh,
 * whose renderer is off. Lunge hands back by clearing isAnimating.
 */
namespace Vosk.Game;

/// <summary>
/// The paper picker: a spike that lunges from the hand to a loose sheet and back, spearing the sheet at the tip of its
/// lunge. Speared sheets stay stacked along the spike until the picker is put away.
/// </summary>
public sealed partial class PickerController : Script
{
    private const float ShowTime = 0.3f;
    private const float LungeEnd = 2f;
    private const float Busy = 0.1f;

    public required Node ParentTransform;
    public required Curve PickerStabIntro;
    public required Curve PickerStabOutro;
    public float AnimationSpeedIntro = 1f;
    public float AnimationSpeedOutro = 1f;
    public required Node AnimatedPicker;
    public required Node StabPoint;
    public required Node StabPointChild;
    public required Node meshObject;
    public required MeshRenderer meshRenderer;
    public required Node PickerPoint;
    public required Node PickerPointEnd;
    public required Node PickerPointAnimate;
    public required Node PickerPointEndAnimate;

    /// <summary>How far apart speared sheets sit along the spike.</summary>
    public float StabObjectSpacing = 10f;
    public required Sound IntroSound;
    public required Sound OutroSound;
    public required Sound StabSound;

    public bool isAnimating;
    public float animationProgress;
    public float ShowTimer = ShowTime;
    public bool stab;
    public bool isStabbing;
    /// <summary>
    /// True on the way out, false on the way back. Lunge and TakeStartPose both choose their end
    /// points by it, so it has to be true again before a new lunge.
    /// </summary>
    public bool introAnimation = true;
    public PaperInteraction? stabObject;
    public List<Node> stabObjects = [];
    public List<float> stabObjectsAngles = [];
    public Quaternion RotationStart;
    public Vector3 PositionStart;
    public Vector3 ScaleStart;
    public bool OutroAudioPlay = true;

    private static ToolController Controller => ToolController.instance!;

    protected override void OnStart()
    {
        IntroSound.Play(Node.Position);
        AnimatedPicker.Active = false;
        StabPoint.Active = false;

        // The mark stays where the sheet lay while the hand moves on.
        StabPoint.SetParent(Node.Parent);
        KelmFunc.CameraShake(2f, 0.25f);
    }

    protected override void OnDestroy()
    {
        // OnStart moved StabPoint under this node's parent, so it does not go with this node and
        // has to be destroyed here, unless it is already gone.
        if (StabPoint.IsLive)
        {
            StabPoint.Destroy();
        }
    }

    protected override void OnFrame()
    {
        var controller = Controller;
        if (OutroAudioPlay && !controller.ToolHide.Active)
        {
            OutroSound.Play(Node.Position);
            OutroAudioPlay = false;
            KelmFunc.CameraShake(2f, 0.25f);
        }

        if (isAnimating)
        {
            Lunge(controller);
        }

        // Comes after Lunge, so that a sheet speared in this frame is placed at once, and runs in
        // each frame because the spike moves.
        LayOutSheets();
        Countdown.Run(ref ShowTimer);

        if (controller.Interact)
        {
            // Kept while the tests below fail: a press during a lunge starts the next one after it
            // ends, once there is an interaction.
            isStabbing = true;
        }

        if (
            controller.ActiveInteraction != null
            && !isAnimating
            && ShowTimer <= 0f
            && controller.ToolHide.Active
            && isStabbing
        )
        {
            StartLunge(controller.ActiveInteraction);
        }

        Node.SetPose(controller.ToolFollow.Position, controller.ToolFollow.Rotation);
        Node.LocalScale = controller.ToolHide.Node.LocalScale;
    }

    private void StartLunge(Interaction interaction)
    {
        StabPoint.Active = true;
        if (!interaction.TryGet<PaperPick>(out var pick))
        {
            Log.Error($"{interaction} has no sheet for the picker");
            // Drops the press, or the next frame would try again and log the same error.
            isStabbing = false;
            return;
        }

        stabObject = pick.PaperInteraction;
        var target = stabObject.PaperTransform.Position;
        StabPoint.SetPose(target, Quaternion.Look(target - Node.Position));
        KelmFunc.CameraShake(3f, 0.2f);
        StartAnimation();
        isStabbing = false;
    }

    private void StartAnimation()
    {
        animationProgress = 0f;
        isAnimating = true;
        StabPoint.Active = true;
        AnimatedPicker.Active = true;
        AnimatedPicker.SetPose(Node.Position, Node.Rotation);
        AnimatedPicker.LocalScale = Node.LocalScale;
        meshRenderer.Enabled = false;
        TakeStartPose();
    }

    private void TakeStartPose()
    {
        // Taken twice in a lunge: from the hand's mesh at the start, and from StabPointChild at
        // the tip.
        var from = introAnimation ? meshObject : StabPointChild;
        (RotationStart, PositionStart, ScaleStart) = (from.Rotation, from.Position, from.LocalScale);
        AnimatedPicker.Rotation = RotationStart;
    }
}
