/*
 * Steps a menu page through its states, one handler a frame. Opening lasts until the page has come
 * to originalPosition; Active turns to Inactive when the manager's current index is another one,
 * and back when it matches again; Closing lasts until the page has come to animateAwayPosition,
 * where it is removed and destroyed. The class only measures the position, so the movement has to
 * come from elsewhere. The settings on a page share one input slot, which SettingElementActiveSet
 * fills and which empties by itself when nobody renews it.
 */
namespace Vosk.Game;

/// <summary>What every menu page has: a state, a selection box, and the say over which setting takes input.</summary>
public sealed class MenuPage : Script
{
    private const int NoElement = -1;
    private const float RequestHold = 0.1f;
    private const float ActivatingTime = 0.1f;
    private const float ArrivalDistance = 0.8f;

    public required MenuPageIndex menuPageIndex;
    public Label? menuHeader;
    public Vector2 originalPosition;
    public Vector2 animateAwayPosition;
    public bool popUpAnimation;
    public Action? onPageEnd;

    public readonly List<MenuSettingElement> settingElements = [];
    public readonly List<MenuSelectableElement> selectableElements = [];
    public string menuHeaderName = "";
    public CanvasRect rectTransform = null!;
    public MenuSelectionBox selectionBox = null!;
    public PageState currentPageState;
    public bool pageActive;
    public bool addedPageOnTop;
    public bool pageIsOnTopOfOtherPage;
    public MenuPage? pageUnderThisPage;

    /// <summary>The page that this one was added to, or else itself.</summary>
    public MenuPage? parentPage;

    /// <summary>How many scroll boxes show their bar.</summary>
    public int scrollBoxes;

    private bool stateStart = true;
    private float stateTimer;
    private float pageActiveTimer;
    private int currentActiveSettingElement = NoElement;
    private float activeSettingElementTimer;

    public enum PageState
    {
        /// <summary>
        /// Comes first and so is the default value: a page begins here when nobody sets a state.
        /// </summary>
        Opening,
        Active,
        Closing,
        Inactive,
        Activating,
        Closed,
    }

    private static MenuManager Menus => MenuManager.instance;
    /// <summary>
    /// Compares kinds, not pages: two open pages with the same index both count as current.
    /// </summary>
    private bool HasCurrentIndex => menuPageIndex == Menus.currentMenuPageIndex;

    protected override void OnCreate() => rectTransform = CanvasRect.Of(Node);

    protected override void OnEnable() => Expand();

    protected override void OnStart()
    {
        selectionBox = Find<MenuSelectionBox>();
        Menus.PageAdd(this);

        // Until it has a parent, a page's widgets count as usable: the click that opened it must not reach them.
        if (parentPage == null)
        {
            parentPage = this;
        }
    }

    /// <summary>
    /// StateActive refills the timer each frame, so pageActive outlasts the Active state by about
    /// 0.1 seconds instead of dropping at once.
    /// </summary>
    protected override void OnStep() => pageActive = Countdown.Run(ref pageActiveTimer);

    protected override void OnFrame()
    {
        switch (currentPageState)
        {
            case PageState.Opening:
                StateOpening();
                break;
            case PageState.Active:
                StateActive();
                break;
            case PageState.Closing:
                StateClosing();
                break;
            case PageState.Inactive when HasCurrentIndex:
                PageStateSet(PageState.Active);
                break;
            case PageState.Activating:
                StateActivating();
                break;
        }

        stateStart = false;
        if (Countdown.Ends(ref activeSettingElementTimer))
        {
            currentActiveSettingElement = NoElement;
        }
    }

    /// <summary>A state's entry actions only run when it is set from outside the page's own step.</summary>
    public void PageStateSet(PageState state)
    {
        currentPageState = state;
        stateTimer = 0f;
        stateStart = true;
    }

    /// <summary>Closes this page and hands the input back to the one that it covers.</summary>
    public void Dismiss()
    {
        // Comes before the closing state is acted on: if the page below becomes current here,
        // BeginClosing finds that page and leaves currentMenuPage alone.
        Menus.PageReactivatePageUnderThisPage(this);
        PageStateSet(PageState.Closing);
    }

    public void SetHeader(string text, Color color)
    {
        menuHeaderName = text;
        if (menuHeader != null)
        {
            menuHeader.Text = text;
            menuHeader.Color = color;
        }
    }

    public bool SettingElementActiveCheckFree(int id) =>
        currentActiveSettingElement == NoElement || currentActiveSettingElement == id;

    /// <summary>
    /// The first id to ask holds the slot until 0.1 seconds pass with no call. Another id can't
    /// take it over, but its call still renews the hold, so ask SettingElementActiveCheckFree
    /// first. While 3 holds the slot, 5 is refused there until 3 has stopped calling.
    /// </summary>
    public void SettingElementActiveSet(int id)
    {
        if (currentActiveSettingElement == NoElement)
        {
            currentActiveSettingElement = id;
        }

        activeSettingElementTimer = RequestHold;
    }

    /// <summary>Fills the holder, with the page's origin in the lower left corner, from where hover tests measure.</summary>
    public void Expand()
    {
        rectTransform.Pivot = Anchor.BottomLeft;
        rectTransform.Stretch();
    }

    private static void LockAndHide()
    {
        KelmFunc.UIHideAim();
        KelmFunc.UIHideEnergy();
        KelmFunc.UIHideGoal();
        KelmFunc.UIHideHealth();
        KelmFunc.UIHideInventory();
        KelmFunc.UIHideHaul();
        KelmFunc.UIHideCurrency();
        KelmFunc.UIHideShopCost();
        KelmFunc.UIHideTumble();
        KelmFunc.UIHideWorldSpace();
        KelmFunc.UIHideValuableDiscover();
        KelmFunc.CameraOverrideStopAim();
    }

    /// <summary>
    /// Coming near is enough: 0.5 away counts as arrived, 0.8 doesn't.
    /// </summary>
    private bool IsAt(Vector2 position) => Vector2.Distance(rectTransform.AnchoredPosition, position) < ArrivalDistance;

    private void StateOpening()
    {
        if (stateStart && popUpAnimation)
        {
            Menus.MenuEffectPopUpOpen();
        }
        else if (stateStart)
        {
            Menus.MenuEffectPageIntro();
        }

        if (!addedPageOnTop && MenuSelectionBox.instance != null)
        {
            MenuSelectionBox.instance.firstSelection = true;
        }

        if (IsAt(originalPosition))
        {
            PageStateSet(PageState.Active);
        }

        LockAndHide();
    }

    private void StateActive()
    {
        PageAddedOnTopLogic();
        Instances.Set(selectionBox);
        LockAndHide();
        if (!HasCurrentIndex && currentPageState != PageState.Closing)
        {
            PageStateSet(PageState.Inactive);
        }

        pageActiveTimer = RequestHold;
        pageActive = true;
    }

    private void StateClosing()
    {
        LockAndHide();
        if (stateStart)
        {
            BeginClosing();
        }

        if (IsAt(animateAwayPosition))
        {
            // The callback runs while the page still exists, and only on arrival: a page that
            // stops short of the spot stays in Closing and never calls it.
            onPageEnd?.Invoke();
            Menus.PageRemove(this);
            Node.Destroy();
        }
    }

    private void BeginClosing()
    {
        if (popUpAnimation)
        {
            Menus.MenuEffectPopUpClose();
        }
        else
        {
            Menus.MenuEffectPageOutro();
        }

        // A page that closes after another became current must not wipe its successor. For the
        // current page, PageRemove is called here and once more on arrival.
        if (Menus.currentMenuPage == this)
        {
            Menus.currentMenuPage = null;
            Menus.PageRemove(this);
        }
    }

    private void StateActivating()
    {
        if (stateTimer > ActivatingTime)
        {
            PageStateSet(PageState.Active);
        }

        // Added after the test: with frames of 0.04 seconds the tests see 0, 0.04, 0.08 and 0.12,
        // so the fourth frame makes the page active.
        stateTimer += Time.Delta;
    }

    private void PageAddedOnTopLogic()
    {
        if (!addedPageOnTop)
        {
            return;
        }

        // An added page follows its parent only from its own Active state. A state set here loses
        // its start flag at the end of OnFrame, so following the parent into Closing skips
        // BeginClosing and its effect.
        var wanted = parentPage != null ? parentPage.currentPageState : PageState.Closing;
        if (wanted != currentPageState)
        {
            PageStateSet(wanted);
        }
    }
}
