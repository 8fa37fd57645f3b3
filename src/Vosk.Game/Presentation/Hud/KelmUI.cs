namespace Vosk.Game;

/// <summary>A HUD element that slides in unless somebody keeps hiding it, and can shake, pulse, flash and scoot.</summary>
public partial class KelmUI : Script
{
    private const float RequestHold = 0.1f;
    private const float StartDelay = 0.2f;
    private const float SlideRate = 4f;

    /// <summary>Slides the whole node and switches its children, rather than the text alone.</summary>
    public bool animateTheEntireObject;

    /// <summary>The animated text; the first one on or below the node unless set.</summary>
    public Label? uiText;

    /// <summary>The node that slides and scales; the element's own unless set.</summary>
    public Node textRectTransform = null!;

    /// <summary>Given as an offset from the shown position. Without one, the element never switches off.</summary>
    public Vector2 hidePosition;

    /// <summary>Where the element was built, unless set.</summary>
    public Vector2 showPosition;

    public float hideTimer;
    public float showTimer;
    public bool initialized;

    private readonly List<Node> allChildren = [];
    private Vector3 initialPosition;
    private Vector2 hidePositionCurrent;
    private float readyAt;
    private float stopHidingTimer;
    private float prevHideTimer;
    private float prevShowTimer;
    private float prevStopHidingTimer;
    private float hideAnimationEvaluation;
    private float showAnimationEvaluation;
    private float animationEval;
    private Curve animationCurveWooshAway = null!;
    private Curve animationCurveWooshIn = null!;
    private Curve animationCurveInOut = null!;

    private Node Target => animateTheEntireObject ? Node : textRectTransform;

    // A request is held, or released, only once two frames in a row agree.
    private bool HideHeld => hideTimer > 0f && prevHideTimer > 0f;
    private bool HideReleased => hideTimer <= 0f && prevHideTimer <= 0f;
    private bool ShowHeld => showTimer > 0f && prevShowTimer > 0f;
    private bool ShowReleased => showTimer <= 0f && prevShowTimer <= 0f;

    protected override void OnStart()
    {
        if (uiText == null)
        {
            uiText = Find<Label>();
        }

        if (textRectTransform == null)
        {
            textRectTransform = Node;
        }

        initialPosition = Node.LocalPosition;
        RememberLook();
        if (Same(showPosition, Vector2.Zero))
        {
            showPosition = Target.LocalPosition.XY;
        }

        hidePosition += showPosition;
        readyAt = Time.Now + StartDelay;
        StartHidden();
        allChildren.AddRange(Node.Children);
    }

    protected override void OnFrame()
    {
        if (!initialized)
        {
            LateStart();
            return;
        }

        Flash();
        Slide();
        SwitchContent();
        Pulse();
        Scoot();
        Shake();
        Target.LocalPosition = (hidePositionCurrent + scootPositionCurrent + springShake).WithZ(0f);

        Age(ref hideTimer, out prevHideTimer);
        Age(ref showTimer, out prevShowTimer);
        Age(ref stopHidingTimer, out prevStopHidingTimer);
        Age(ref scootTimer, out prevScootTimer);
    }

    /// <summary>Repeat it every frame for as long as the element must stay away.</summary>
    public void Hide()
    {
        if (HideReleased)
        {
            RestartSlide();
            if (!animateTheEntireObject && uiText != null && !uiText.Enabled)
            {
                AllChildrenSetActive(false);
            }

            hidePositionCurrent = showPosition;
        }

        hideTimer = RequestHold;
    }

    /// <summary>Repeat it every frame to overrule those who hide the element.</summary>
    public void Show()
    {
        if (ShowReleased)
        {
            RestartSlide();
            SetContent(true);
            hidePositionCurrent = hidePosition;
        }

        showTimer = RequestHold;
    }

    public void AllChildrenSetActive(bool active)
    {
        foreach (var child in allChildren)
        {
            if (child != null)
            {
                child.Active = active;
            }
        }
    }

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    private static void Age(ref float timer, out float previous)
    {
        previous = timer;
        if (timer >= 0f)
        {
            timer -= Time.Delta;
        }
    }

    // Not a routine, which would die if the HUD were switched off while it waits.
    private void LateStart()
    {
        if (Time.Now < readyAt)
        {
            return;
        }

        animationCurveWooshAway = AssetManager.instance.animationCurveWooshAway;
        animationCurveWooshIn = AssetManager.instance.animationCurveWooshIn;
        animationCurveInOut = AssetManager.instance.animationCurveInOut;
        initialized = true;
    }

    private void StartHidden()
    {
        Target.LocalPosition = hidePosition.WithZ(0f);
        hidePositionCurrent = hidePosition;
        hideAnimationEvaluation = 1f;
        hideTimer = StartDelay;
        if (uiText != null && !animateTheEntireObject)
        {
            uiText.Enabled = false;
        }
    }

    private void RestartSlide() => animationEval = hideAnimationEvaluation = showAnimationEvaluation = 0f;

    private void Slide()
    {
        if (HideReleased)
        {
            if (ShowReleased)
            {
                RestartSlide();
            }

            showTimer = RequestHold;
        }

        if (ShowHeld)
        {
            var start = hidePosition + scootPositionCurrent;
            SlideBetween(start, showPosition, ref showAnimationEvaluation, animationCurveWooshIn);
        }

        if (HideHeld && ShowReleased)
        {
            stopHidingTimer = RequestHold;
            SlideBetween(showPosition, hidePosition, ref hideAnimationEvaluation, animationCurveWooshAway);
        }
    }

    private void SlideBetween(Vector2 from, Vector2 to, ref float progress, Curve curve) =>
        Ease(ref hidePositionCurrent, from, to, ref progress, ref animationEval, curve);

    /// <summary>One frame of a move along a curve, which lands on its end and starts the next move from nothing.</summary>
    private void Ease(ref Vector2 current, Vector2 from, Vector2 to, ref float progress, ref float eased, Curve curve)
    {
        if (Same(current, to))
        {
            return;
        }

        if (progress >= 1f)
        {
            current = to;
            eased = progress = 0f;
            return;
        }

        current = Calc.LerpUnclamped(from, to, eased);
        progress = Calc.Clamp01(progress + SlideRate * Time.Delta);
        eased = curve.Evaluate(progress);
    }

    private void SwitchContent()
    {
        if (ShowHeld && HideReleased)
        {
            SetContent(true);
            hideTimer = 0f;
            return;
        }

        if (HideReleased && stopHidingTimer <= 0f && prevStopHidingTimer <= 0f && hideAnimationEvaluation == 0f)
        {
            SetContent(true);
        }

        if (hideTimer > 0f && hideAnimationEvaluation >= 1f)
        {
            SetContent(false);
        }
    }

    private void SetContent(bool shown)
    {
        if (animateTheEntireObject)
        {
            AllChildrenSetActive(shown);
        }
        else if (uiText != null && uiText.Enabled != shown)
        {
            uiText.Enabled = shown;
            AllChildrenSetActive(shown);
        }
    }
}
