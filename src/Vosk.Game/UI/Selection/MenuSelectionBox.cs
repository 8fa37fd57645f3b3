/*
 * Moves a tinted picture toward the target last set and colours it by its speed.
 * MenuSelectionBoxSetTarget hands each target to the box of the matching scroll area, whose Aim
 * makes it the active box and the shared instance and lights it briefly. OnFrame glides, then
 * glows while that time lasts and fades afterwards, so the target has to be renewed for the box to
 * stay lit.
 */
namespace Vosk.Game;

/// <summary>The tinted box that glides behind the hovered element, and flashes on clicks.</summary>
public sealed class MenuSelectionBox : Script
{
    private const float ImageSize = 100f;
    private const float Margin = 0.2f;
    private const float LitTime = 0.2f;
    private const float GlideRate = 20f;
    private const float FadeRate = 10f;
    private const float SampleTime = 1f / 120f;
    private const float ArrivalDistance = 5f;

    private static readonly Color Faded = new(0.4f, 0.08f, 0.015f, 0f);
    private static readonly Color Resting = new(0.08f, 0.2f, 0.4f, 0.75f);
    private static readonly Color Travelling = new(0.2f, 0.5f, 1f);

    public Picture rawImage = null!;
    public MenuPage menuPage = null!;
    public MenuScrollBox? menuScrollBox;
    public Vector3 targetPosition;
    public Vector3 targetScale;

    /// <summary>The next target places the box at once.</summary>
    public bool firstSelection = true;

    private Vector3 prevPos;
    private Vector3 currentPos;
    private float prevPosTimer;
    private float activeTargetTimer;
    private float clickTimer;
    private Color flashColor;

    public static MenuSelectionBox instance => Instances.Of<MenuSelectionBox>();

    public bool isInScrollBox => menuScrollBox != null;

    protected override void OnEnable() => Collapse(Vector3.Zero);

    protected override void OnStart()
    {
        rawImage = Find<Picture>();
        menuPage = FindAbove<MenuPage>();
        menuPage.selectionBox = this;
        menuScrollBox = FindAbove<MenuScrollBox>();
        // Only a box outside scroll areas claims the shared instance at the start; the others take
        // it when they are aimed at.
        if (!isInScrollBox)
        {
            Reinstate();
        }

        MenuManager.instance.SelectionBoxAdd(this);
    }

    protected override void OnFrame()
    {
        // A page with an added page on top keeps its box running even though its own state isn't
        // Active.
        if (menuPage.currentPageState != MenuPage.PageState.Active && !menuPage.addedPageOnTop)
        {
            rawImage.Color = Faded;
            Collapse((menuPage.rectTransform.Size / 2f).WithZ(0f));
            return;
        }

        Glide();
        if (Countdown.Run(ref activeTargetTimer))
        {
            Glow();
        }
        else
        {
            rawImage.Color = Ease.Toward(rawImage.Color, Faded, FadeRate);
        }

        // This comes after the glow and the fade so that it overrides their colour. The timer
        // falls from 1 by 10 a second, so a flash blends into the resting colour in about a tenth
        // of a second.
        if (clickTimer > 0f)
        {
            rawImage.Color = Calc.Lerp(flashColor, Resting, 1f - clickTimer);
            clickTimer -= FadeRate * Time.Delta;
        }
    }

    protected override void OnDestroy()
    {
        if (MenuManager.instance != null)
        {
            MenuManager.instance.SelectionBoxRemove(this);
        }
    }

    /// <summary>Aims at an element's centre and size, or has the box of the element's scroll area do so.</summary>
    public void MenuSelectionBoxSetTarget(
        Vector3 pos,
        Vector3 scale,
        MenuPage parentPage,
        bool _isInScrollBox,
        MenuScrollBox? _menuScrollBox,
        Vector2 customScale = default
    )
    {
        // Null stands for being outside any scroll area, so two nulls match and this box takes the
        // target itself. If no box fits, the target is dropped.
        var area = _isInScrollBox ? _menuScrollBox : null;
        if (area == menuScrollBox)
        {
            Aim(pos, scale, customScale);
        }
        else if (MenuManager.instance.SelectionBoxGetCorrect(parentPage, area) is { } box)
        {
            parentPage.selectionBox = box;
            box.Aim(pos, scale, customScale);
        }
    }

    public void SetClick(Color color)
    {
        clickTimer = 1f;
        flashColor = color;
    }

    public void Reinstate() => Instances.Set(this);

    private void Aim(Vector3 position, Vector3 size, Vector2 padding)
    {
        MenuManager.instance.SetActiveSelectionBox(this);
        Reinstate();
        // The first target puts the box in place at zero scale, so that it grows there and doesn't
        // glide across the page. It isn't lit until the next target arrives.
        if (firstSelection)
        {
            firstSelection = false;
            Node.LocalPosition = targetPosition = position;
            Node.LocalScale = Vector3.Zero;
            targetScale = size;
            return;
        }

        var padded = size.XY + padding;
        targetPosition = position.WithZ(0f);
        // The margin is a fifth of the height on both axes, which keeps the border even: 200 by 50
        // becomes 210 by 60.
        targetScale = (padded + new Vector2(padded.Y * Margin)).WithZ(size.Z);
        activeTargetTimer = LitTime;
    }

    /// <summary>
    /// Zero scale in x and y hides the box. The target scale is multiplied by ImageSize because
    /// Glide divides by it, so the box stays collapsed until it is aimed again.
    /// </summary>
    private void Collapse(Vector3 position)
    {
        Node.LocalPosition = targetPosition = position;
        Node.LocalScale = Vector3.UnitZ;
        targetScale = Vector3.UnitZ * ImageSize;
        activeTargetTimer = 0f;
    }

    private void Glide()
    {
        // Positions are sampled no more than about 120 times a second, so that at high frame rates
        // the distance between samples, and with it the colour, doesn't shrink with the frame
        // time.
        if (!Countdown.Run(ref prevPosTimer))
        {
            prevPos = currentPos;
            currentPos = Node.LocalPosition;
            prevPosTimer = SampleTime;
        }

        Node.LocalPosition = Ease.Toward(Node.LocalPosition, targetPosition, GlideRate);
        // Targets are sizes while the node wants a factor: a width of 210 becomes a scale of 2.1.
        Node.LocalScale = Ease.Toward(Node.LocalScale, targetScale / ImageSize, GlideRate);
    }

    private void Glow()
    {
        var pulse = 0.005f * MathF.Sin(20f * Time.Now);
        Node.LocalScale += new Vector3(pulse, pulse, 0f);
        // Near the target both samples are made equal, so the distance below is 0 and the resting
        // colour returns. Farther off, 1 unit between samples gives a colour halfway to
        // Travelling.
        if (Vector3.Distance(Node.LocalPosition, targetPosition) < ArrivalDistance)
        {
            prevPos = currentPos;
        }

        rawImage.Color = Calc.Lerp(Resting, Travelling, 0.5f * Vector3.Distance(prevPos, currentPos));
    }
}
