/*
 * Polls the mouse each frame instead of receiving events. HoverLogic compares the hover with that
 * of the last frame, reads a press and runs down the click's time; OnFrame then draws the
 * resulting state and handles the repeats of a held button. First presses and repeats both go
 * through OnSelect, which denies, asks through a pop up or raises onClick.
 */
namespace Vosk.Game;

/// <summary>A text that can be pressed. It fits its rectangle to the text, and can ask first or repeat while held.</summary>
public sealed class MenuButton : Script
{
    /// <summary>
    /// A buttonTextString equal to this leaves the label's built text alone.
    /// </summary>
    private const string OwnText = "BUTTON";
    private const float SideMargin = 10f;
    private const float ClickTime = 0.2f;
    /// <summary>
    /// Seconds a press must be held before it repeats.
    /// </summary>
    private const float HoldDelay = 0.5f;
    private const float SlowestRepeat = 0.2f;
    private const float FastestRepeat = 0.025f;

    public Action? onClick;
    public float buttonTextSelectedScootPos = 1f;

    /// <summary>Keeps the built rectangle as the hover area.</summary>
    public bool customHoverArea;

    /// <summary>Keeps the button's centre when it is fitted to its text.</summary>
    public bool middleAlignFix;
    public bool doButtonEffect = true;
    public bool disabled;
    public bool hasHold;
    public bool holdLogic = true;
    public bool customColors;
    public Color colorNormal;
    public Color colorHover;
    public Color colorClick;

    public Label buttonText = null!;
    public CanvasRect rectTransform = null!;
    public bool hovering;
    /// <summary>
    /// True for about 0.2 seconds after a press. MenuBigButton reads it for its colours.
    /// </summary>
    public bool clicked;

    private MenuSelectableElement menuSelectableElement = null!;
    private MenuPage parentPage = null!;
    private Vector2 buttonTextSelectedOriginalPos;
    private ButtonState buttonState = ButtonState.Normal;
    /// <summary>
    /// Set with each change of state and cleared at the end of OnFrame, so the hover sound plays
    /// once per entry.
    /// </summary>
    private bool buttonStateStart;
    private float buttonPitch;
    private float clickTimer;
    private float holdTimer;
    /// <summary>
    /// The wait before the next repeat, which shrinks as the button stays held.
    /// </summary>
    private float clickFrequency = SlowestRepeat;
    private float clickFrequencyTicker;

    public enum ButtonState
    {
        Hover,
        Clicked,
        Normal,
    }

    /// <summary>The label's text. Unless it is set, the label keeps its own.</summary>
    public string buttonTextString
    {
        get;
        set
        {
            field = value;
            // Before OnCreate there is no label yet. The text is kept then, and OnCreate fits it.
            if (buttonText != null)
            {
                FitText();
            }
        }
    } = OwnText;

    protected override void OnCreate()
    {
        if (!customColors)
        {
            colorNormal = colorHover = Color.White;
            colorClick = AssetManager.instance.colorYellow;
        }

        menuSelectableElement = Get<MenuSelectableElement>();
        parentPage = FindAbove<MenuPage>();
        rectTransform = CanvasRect.Of(Node);
        buttonText = Find<Label>();
        // The resting place, from which the hover shifts the label and to which the normal state
        // returns it.
        buttonTextSelectedOriginalPos = buttonText.Rect.AnchoredPosition;
        buttonPitch = KelmFunc.MenuGetPitchFromYPos(rectTransform);
        // Comes last, since it needs both the label and the rectangle.
        FitText();
    }

    protected override void OnFrame()
    {
        HoverLogic();
        if (buttonState == ButtonState.Normal)
        {
            holdTimer = 0f;
            buttonText.Rect.AnchoredPosition = buttonTextSelectedOriginalPos;
            buttonText.Color = colorNormal;
        }
        else
        {
            if (buttonState == ButtonState.Hover && buttonStateStart)
            {
                MenuManager.instance.MenuEffectHover(buttonPitch);
            }

            HoldTimer();
            buttonText.Color = buttonState == ButtonState.Hover ? colorHover : colorClick;
        }

        buttonStateStart = false;
    }

    /// <summary>A press.</summary>
    public void OnSelect()
    {
        var menus = MenuManager.instance;
        // A disabled button still answers with a sound, but neither changes state nor raises its
        // click.
        if (disabled)
        {
            menus.MenuEffectClick(MenuManager.MenuClickEffectType.Deny);
            return;
        }

        if (doButtonEffect)
        {
            menus.MenuEffectClick(MenuManager.MenuClickEffectType.Action, parentPage);
        }

        ButtonStateSet(ButtonState.Clicked);
        if (TryGet<MenuButtonPopUp>(out var ask))
        {
            menus.PagePopUpTwoOptions(
                ask,
                ask.headerText,
                ask.headerColor,
                ask.bodyText,
                ask.option1Text,
                ask.option2Text
            );
            // The click is not raised here, as the pop up takes over with the options of the
            // question.
            return;
        }

        Log.Info($"Working 1 {Node.Name}");
        onClick?.Invoke();
        Log.Info("Working 2");
    }

    public void OnSelectEnd() => ButtonStateSet(hovering ? ButtonState.Hover : ButtonState.Normal);

    public void OnHoverStart() => ButtonStateSet(ButtonState.Hover);

    public void OnHoverEnd() => ButtonStateSet(ButtonState.Normal);

    public void ButtonStateSet(ButtonState state)
    {
        buttonState = state;
        buttonStateStart = true;
    }

    private void FitText()
    {
        if (buttonTextString != OwnText)
        {
            buttonText.Text = buttonTextString;
        }

        // The built rectangle stays, so only the text is changed.
        if (customHoverArea)
        {
            return;
        }

        var size = buttonText.Measure(buttonText.Text);
        if (middleAlignFix)
        {
            // Must run before the new size is set, as it needs the old width. With a pivot of 0,
            // going from 200 to 120 wide moves the node right by 80 * 0.5 = 40, which keeps the
            // centre; a pivot of 0.5 needs no move.
            Node.LocalPosition += Vector3.Right * (rectTransform.Width - size.X) * (0.5f - rectTransform.Pivot.X);
        }

        rectTransform.Size = size;
    }

    private void HoverLogic()
    {
        var wasHovering = hovering;
        hovering = KelmFunc.UIMouseHover(
            parentPage,
            rectTransform,
            menuSelectableElement.menuID,
            customHoverArea ? 0f : SideMargin
        );
        // Only a change of hover sets the state, so a click's colour is not overwritten while the
        // mouse rests on the button.
        if (hovering != wasHovering)
        {
            ButtonStateSet(hovering ? ButtonState.Hover : ButtonState.Normal);
        }

        if (hovering)
        {
            OnHovering();
            ReadPress();
        }

        var wasClicked = clicked;
        clicked = Countdown.Run(ref clickTimer);
        // The frame in which the click's time runs out ends the clicked state, once per press.
        if (wasClicked && !clicked)
        {
            OnSelectEnd();
        }
    }

    private void OnHovering()
    {
        buttonText.Rect.AnchoredPosition = buttonTextSelectedOriginalPos + Vector2.UnitY * buttonTextSelectedScootPos;
        KelmFunc.MenuSelectionBoxTargetSet(parentPage, rectTransform);
    }

    private void ReadPress()
    {
        if (Input.Down(KeyCode.MouseLeft))
        {
            OnSelect();
            // Each new press starts the hold delay from zero.
            holdTimer = 0f;
            clickTimer = ClickTime;
        }

        if (hasHold && Input.Held(KeyCode.MouseLeft))
        {
            holdTimer += Time.Delta;
        }
        else
        {
            // Letting go also resets the speed, so the next hold begins with slow repeats again.
            holdTimer = clickFrequencyTicker = 0f;
            clickFrequency = SlowestRepeat;
        }
    }

    private void HoldTimer()
    {
        // The first repeat comes as soon as the delay has passed, because the ticker is still at
        // zero. The waits after it are 0.2, 0.16, 0.128 seconds and so on, each 0.8 of the one
        // before, down to 0.025.
        if (holdLogic && holdTimer > HoldDelay && !Countdown.Run(ref clickFrequencyTicker))
        {
            OnSelect();
            clickFrequencyTicker = clickFrequency;
            clickFrequency = MathF.Max(clickFrequency * 0.8f, FastestRepeat);
        }
    }
}
