/*
 * Draws one bracket by measuring its target each frame, projecting the box onto the canvas and
 * easing the pieces' targets toward it. Track updates those targets, and OpenAndHold or Close then
 * places the pieces between the middle and the corners. A waitTimer above 0 selects opening and
 * holding, otherwise the bracket closes and destroys itself; animLerp serves both phases. The
 * target and the look must be set before OnStart, which picks the waiting time from the state.
 */
namespace Vosk.Game;

/// <summary>One bracket, which opens around a thing, follows it a while and closes. It measures in canvas heights.</summary>
public sealed class ValuableDiscoverGraphic : Script
{
    private const float FollowRate = 50f;
    /// <summary>
    /// Compared with a viewport outline, in which 1 is the full width or height of the view.
    /// </summary>
    private const float LargestOutline = 2f;
    private const float MiddlePadding = 0.025f;
    private const float MiddleAspect = 1.9f;

    public required Color ColorReminderCorner;
    public required Color ColorReminderMiddle;
    public required Color ColorBadCorner;
    public required Color ColorBadMiddle;
    public required Sound sound;
    public required Curve introCurve;
    public required float introSpeed;
    public required Curve outroCurve;
    public required float outroSpeed;
    public required float waitTime;
    public required Picture middle;
    public required Picture topLeft;
    public required Picture topRight;
    public required Picture botLeft;
    public required Picture botRight;

    public PhysGrabObject target = null!;
    public State state;

    private readonly List<MeshRenderer> meshes = [];
    /// <summary>
    /// In the same order as corners, since Spread pairs the two by index.
    /// </summary>
    private readonly Vector2[] cornerTargets = new Vector2[4];
    private Picture[] corners = [];
    private Vector2 middleTarget;
    private Vector2 middleTargetSize;
    private Camera mainCamera = null!;
    private CanvasRect canvasRect = null!;
    /// <summary>
    /// While set, the next MoveToward jumps all the way instead of easing in from a stale place.
    /// </summary>
    private bool hidden = true;
    private bool first = true;
    private float waitTimer;
    private float animLerp;

    public enum State
    {
        Discover,
        Reminder,
        Bad,
    }

    protected override void OnStart()
    {
        canvasRect = ValuableDiscover.instance.canvasRect;
        mainCamera = Camera.Main;
        corners = [topLeft, topRight, botLeft, botRight];
        // With a waitTime of 2 seconds, a reminder holds for 1, a bad find for 6 and a discovery
        // for 2.
        waitTimer = state switch
        {
            State.Reminder => waitTime * 0.5f,
            State.Bad => waitTime * 3f,
            _ => waitTime,
        };
    }

    protected override void OnFrame()
    {
        if (target == null)
        {
            // A target that is gone cannot be measured. Zero sends this frame and the following
            // ones to Close, which works with the last targets measured.
            waitTimer = 0f;
        }
        else
        {
            Track(MeasureTarget());
        }

        middle.Rect.AnchoredPosition = middleTarget;
        if (waitTimer > 0f)
        {
            OpenAndHold();
        }
        else
        {
            Close();
        }
    }

    public void ReminderSetup() => SetLook(State.Reminder, ColorReminderMiddle, ColorReminderCorner);

    public void BadSetup() => SetLook(State.Bad, ColorBadMiddle, ColorBadCorner);

    /// <summary>The viewport rectangle around a box in the world.</summary>
    public Rect RendererBoundsInScreenSpace(Bounds box)
    {
        // Both start at the wrong extreme, so that the first projected point replaces them.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the counter choose the low or high side on each axis: corner 5,
            // binary 101, gives (1, 0, 1). The eight values so reach all corners of the box.
            var side = new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2);
            var point = mainCamera.WorldToViewport(box.Min + box.Size * side).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.Between(min, max);
    }

    /// <summary>A viewport point, counted from the canvas's centre.</summary>
    public Vector2 GetScreenPosition(Vector2 point) => canvasRect.Size * (point - Anchor.Center) / KelmFunc.UIMulti();

    private void SetLook(State look, Color middleColor, Color cornerColor)
    {
        state = look;
        middle.Color = middleColor;
        topLeft.Color = topRight.Color = botLeft.Color = botRight.Color = cornerColor;
    }

    private Bounds MeasureTarget()
    {
        // Starts as a point at the target's centre, so a target without meshes still yields a box,
        // and the centre is always inside it.
        var box = new Bounds(target.centerPoint, Vector3.Zero);
        meshes.Clear();
        foreach (var mesh in target.Node.FindAll(meshes))
        {
            box = box.Including(mesh.Bounds);
        }

        return box;
    }

    private void Track(Bounds box)
    {
        if (!KelmFunc.OnScreen(box.Center, 0.5f, 0.5f))
        {
            hidden = true;
            // Off screen the bracket folds into its middle, but its phases run on, so the waiting
            // time is also spent while it cannot be seen.
            Array.Fill(cornerTargets, middleTarget);
            middleTargetSize = Vector2.Zero;
            return;
        }

        // The sound and the pieces wait until the target is first on screen; a bracket whose
        // target stays off screen remains silent.
        if (first)
        {
            Appear();
        }

        // The share of the remaining way covered in this frame: at 0.01 seconds a frame it is 0.5,
        // so half the gap closes each time.
        MoveToward(RendererBoundsInScreenSpace(box), hidden ? 1f : FollowRate * Time.Delta);
        hidden = false;
    }

    private void Appear()
    {
        first = false;
        sound.Play(target.centerPoint, state == State.Reminder ? 0.3f : 1f);
        middle.Node.Active = true;
        foreach (var corner in corners)
        {
            corner.Node.Active = true;
        }
    }

    private void MoveToward(Rect outline, float share)
    {
        var tooClose = outline.Width > LargestOutline || outline.Height > LargestOutline;
        // The width is scaled because viewport width and height are shares of different lengths.
        // An outline of 0.2 by 0.3 gives 0.405 by 0.325, padding included.
        var size = new Vector2(MiddleAspect * outline.Width, outline.Height) + new Vector2(MiddlePadding);
        middleTargetSize = Calc.Lerp(middleTargetSize, tooClose ? Vector2.Zero : size, share);
        Move(ref middleTarget, Anchor.Center);
        Move(ref cornerTargets[0], Anchor.TopLeft);
        Move(ref cornerTargets[1], Anchor.TopRight);
        Move(ref cornerTargets[2], Anchor.BottomLeft);
        Move(ref cornerTargets[3], Anchor.BottomRight);

        void Move(ref Vector2 piece, Vector2 anchor)
        {
            var place = tooClose ? outline.Center : GetScreenPosition(outline.Min + outline.Size * anchor);
            piece = Calc.Lerp(piece, place, share);
        }
    }

    private void OpenAndHold()
    {
        animLerp = Calc.Clamp01(animLerp + introSpeed * Time.Delta);
        Spread(introCurve.Evaluate(animLerp));
        // The order of the two tests matters: the timer only runs once the bracket is fully open.
        // animLerp then returns to 0, as Close counts up from there.
        if (animLerp >= 1f && Countdown.Elapsed(ref waitTimer))
        {
            animLerp = 0f;
        }
    }

    private void Close()
    {
        animLerp = Calc.Clamp01(animLerp + outroSpeed * Time.Delta);
        Spread(1f - outroCurve.Evaluate(animLerp));
        if (animLerp >= 1f)
        {
            Node.Destroy();
        }
    }

    /// <summary>
    /// At 0 the pieces are gathered in the middle, at 1 they are on their targets. The corners are
    /// not clamped, so a curve may overshoot: from 10 toward 30, an amount of 1.1 gives 32.
    /// </summary>
    private void Spread(float amount)
    {
        middle.Rect.SizeDelta = middleTargetSize * amount;
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i].Rect.AnchoredPosition = Calc.LerpUnclamped(middleTarget, cornerTargets[i], amount);
        }
    }
}
