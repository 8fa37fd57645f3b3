/*
 * Draws the slider's bar and turns the mouse over it into values. SetUpBar runs once from Start;
 * after that each frame eases the fill toward settingsValue and then reads the mouse. A value
 * picked with the pointer goes through SetBar, so the fill starts moving toward it, and the number
 * is stored, on the next frame.
 */
namespace Vosk.Game;

public sealed partial class MenuSlider
{
    private const float HoverMargin = 5f;
    private const float FillRate = 20f;
    private const float ExtraBarTime = 0.2f;
    /// <summary>
    /// The x to which the pointer is moved while the bar is not hovered.
    /// </summary>
    private const float ParkedX = -999f;

    /// <summary>Spans the whole bar, with its pivot at the lower left.</summary>
    public required CanvasRect barSize;
    public Node? barPointer;

    /// <summary>The filled part, whose horizontal scale is the value.</summary>
    public Node? settingsBar;

    /// <summary>A second bar, for a live level.</summary>
    public Node? extraBar;
    public CanvasRect? maskRectTransform;

    /// <summary>Without a bar, a click steps to the next value.</summary>
    public bool hasBar = true;
    /// <summary>
    /// How many units of the value lie between two stops of the pointer.
    /// </summary>
    public int pointerSegmentJump = 1;
    public float sneakyOffsetBecauseIWasLazy = 3f;
    public bool hovering;

    private MenuPage parentPage = null!;
    private MenuSelectableElement menuSelectableElement = null!;
    private bool startPositionSetup;
    private float extraBarActiveTimer;

    /// <summary>
    /// Skips the easing, for a value that is loaded rather than chosen.
    /// </summary>
    public void SetBarScaleInstant() => settingsBar?.LocalScale = settingsBar.LocalScale.WithX(settingsValue);

    /// <summary>Repeat it to keep the extra bar shown.</summary>
    public void ExtraBarSet(float value)
    {
        extraBarActiveTimer = ExtraBarTime;
        extraBar?.LocalScale = extraBar.LocalScale.WithX(Calc.Clamp01(value));
    }

    private void SetUpBar()
    {
        // Start can be called again, and a second pass would add the offset to the bar's position
        // once more.
        if (startPositionSetup)
        {
            return;
        }

        startPositionSetup = true;
        parentPage = FindAbove<MenuPage>();
        menuSelectableElement = barSize.FindAbove<MenuSelectableElement>();
        barSize.Node.LocalPosition += Vector3.Right * sneakyOffsetBecauseIWasLazy;
        segmentText.Enabled = hasBar;
    }

    private void AnimateBars()
    {
        // The extra bar hides itself 0.2 seconds after the last ExtraBarSet.
        extraBar?.Active = Countdown.Run(ref extraBarActiveTimer);
        if (hasBar && settingsBar != null)
        {
            var scale = settingsBar.LocalScale;
            settingsBar.LocalScale = scale.WithX(Ease.Toward(scale.X, settingsValue, FillRate));
            maskRectTransform?.Width = barSize.Width * settingsValue;
        }
    }

    private void Hover()
    {
        var wasHovering = hovering;
        hovering = KelmFunc.UIMouseHover(parentPage, barSize, menuSelectableElement.menuID, HoverMargin, HoverMargin);
        barPointer?.Active = hovering && hasBar;
        if (!hovering)
        {
            PlacePointer(ParkedX);
            return;
        }

        // The hover sound belongs to the frame in which the mouse arrives, not to those that
        // follow.
        if (!wasHovering)
        {
            MenuManager.instance.MenuEffectHover(KelmFunc.MenuGetPitchFromYPos(CanvasRect.Of(Node)));
        }

        KelmFunc.MenuSelectionBoxTargetSet(parentPage, barSize, new Vector2(-3f, 0f), new Vector2(20f, 10f));
        if (hasBar)
        {
            PointerLogic(KelmFunc.UIMouseGetLocalPositionWithinRectTransform(barSize));
        }
        else if (Input.Down(KeyCode.MouseLeft))
        {
            MenuManager.instance.MenuEffectClick(MenuManager.MenuClickEffectType.Action, parentPage);
            OnIncrease();
        }
    }

    private void PointerLogic(Vector2 pointer)
    {
        // Whole division: a range of 100 with a jump of 5 gives 20 stops, so a pointer at 0.37 of
        // the width rounds to stop 7, a share of 0.35. An empty range has no stops and gives 0
        // instead of dividing by zero.
        var steps = (endValue - startValue) / pointerSegmentJump;
        var share = steps > 0 ? Calc.RoundToInt(Calc.Clamp01(pointer.X / barSize.Width) * steps) / (float)steps : 0f;
        PlacePointer(barSize.Node.LocalPosition.X + share * barSize.Width - 2f);
        // SetBar makes the two shares equal, so a button held still over one stop ticks once.
        if (Input.Held(KeyCode.MouseLeft) && share != settingsValue)
        {
            MenuManager.instance.MenuEffectClick(MenuManager.MenuClickEffectType.Tick, parentPage);
            SetBar(share);
        }
    }

    private void PlacePointer(float x) => barPointer?.LocalPosition = barPointer.LocalPosition.WithX(x);
}
