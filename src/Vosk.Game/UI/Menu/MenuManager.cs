/*
 * Holds the state that menu elements share: the current page, the hover's owner, the press
 * position and the lists of selection boxes and heads. OnFrame refreshes the sound position,
 * matches the open or closed state to currentMenuPage, and then tracks the pointer. OnStep lets
 * the hover lapse when nobody renews it. Elements register themselves and remove themselves again,
 * and Register and Unregister also clear out destroyed entries.
 */
namespace Vosk.Game;

/// <summary>Owns the menus across scenes: their pages, their sounds and who has the pointer's hover.</summary>
public sealed partial class MenuManager : Script
{
    /// <summary>
    /// Holds are short and renewed while needed, so they end by themselves. At 60 frames a second,
    /// 0.1 s spans about six frames.
    /// </summary>
    private const float RequestHold = 0.1f;

    public readonly List<MenuSelectionBox> selectionBoxes = [];
    public readonly List<MenuPlayerHead> playerHeads = [];
    public int screenUIWidth = (int)Canvas.Width;
    public int screenUIHeight = (int)Canvas.Height;
    public MenuState currentMenuState = MenuState.Closed;
    public MenuSelectionBox? activeSelectionBox;

    /// <summary>The element that owns the hover; empty while it is free.</summary>
    public string currentMenuID = "";

    /// <summary>Where the current press began on the canvas; zero while there is none.</summary>
    public Vector2 mouseHoldPosition;

    private float menuHover;
    private Vector2 previousPointer;

    public enum MenuState
    {
        Open,
        Closed,
    }

    public static MenuManager instance => Instances.Of<MenuManager>();

    // The latch must be taken before any widget sees the press.
    protected override int Order => -1;

    protected override void OnCreate()
    {
        Log.Info(new SaveDocumentSettings("").FullPath);
        Instances.SetPersistent(this);
    }

    protected override void OnStart()
    {
        if (StartFade.Instance != null)
        {
            StartFade.Instance.ActiveStartFade();
        }
    }

    protected override void OnStep()
    {
        // An owner that stops calling MenuHover, for instance because it was destroyed, loses the
        // hover after the hold instead of blocking it.
        if (!Countdown.Run(ref menuHover))
        {
            currentMenuID = "";
        }
    }

    protected override void OnFrame()
    {
        soundPosition = PlayerController.instance != null ? PlayerController.instance.Node.Position : Node.Position;
        if (currentMenuState == MenuState.Open)
        {
            StateOpen();
        }
        else
        {
            StateClosed();
        }

        LatchPress();
        FreeHoverForFinger();
    }

    public void SetState(int state) => StateSet((MenuState)state);

    /// <summary>
    /// A state set by hand lasts only while it agrees with currentMenuPage; otherwise OnFrame turns
    /// it back.
    /// </summary>
    public void StateSet(MenuState state) => currentMenuState = state;

    /// <summary>Renews the owner's claim on the hover.</summary>
    public void MenuHover() => menuHover = RequestHold;

    public void SetActiveSelectionBox(MenuSelectionBox box) => activeSelectionBox = box;

    public void SelectionBoxAdd(MenuSelectionBox box) => Register(selectionBoxes, box);

    public void SelectionBoxRemove(MenuSelectionBox box) => Unregister(selectionBoxes, box);

    public void PlayerHeadAdd(MenuPlayerHead head) => Register(playerHeads, head);

    public void PlayerHeadRemove(MenuPlayerHead head) => Unregister(playerHeads, head);

    public MenuSelectionBox? SelectionBoxGetCorrect(MenuPage parentPage, MenuScrollBox? menuScrollBox)
    {
        foreach (var box in selectionBoxes)
        {
            // Both must match, so a null scroll box finds a box that belongs to the page itself
            // and not to a scroll area in it. The first match wins.
            if (box.menuPage == parentPage && box.menuScrollBox == menuScrollBox)
            {
                return box;
            }
        }

        return null;
    }

    private static void Register<T>(List<T> registry, T entry)
        where T : Script
    {
        // Scene changes can destroy entries while this manager lives on, so dead ones are dropped
        // here. Adding the same entry twice keeps one.
        registry.RemoveAll(other => other.IsDestroyed);
        if (!registry.Contains(entry))
        {
            registry.Add(entry);
        }
    }

    private static void Unregister<T>(List<T> registry, T entry)
        where T : Script => registry.RemoveAll(other => other.IsDestroyed || ReferenceEquals(other, entry));

    private void StateOpen()
    {
        // Renewed in each open frame, so the cursor and the player's input return shortly after
        // the last page has gone.
        KelmFunc.CursorUnlock(RequestHold);
        if (PlayerController.instance != null)
        {
            PlayerController.instance.InputDisableTimer = RequestHold;
        }

        if (currentMenuPage == null)
        {
            StateSet(MenuState.Closed);
        }
    }

    private void StateClosed()
    {
        if (currentMenuPage != null)
        {
            StateSet(MenuState.Open);
        }
    }

    // A finger arrives and presses in one frame, before the element that it touched last could let go.
    private void FreeHoverForFinger()
    {
        var pointer = KelmFunc.UIMousePosToUIPos();
        // A click from a resting pointer keeps its hover. If the pointer moved in the frame of the
        // press, the ID is cleared so that the element now under it can claim the hover.
        if (Input.Down(KeyCode.MouseLeft) && pointer != previousPointer)
        {
            currentMenuID = "";
        }

        // Stored after the comparison; stored before it, the pointer would never seem to have
        // moved.
        previousPointer = pointer;
    }

    private void LatchPress()
    {
        if (!Input.Held(KeyCode.MouseLeft))
        {
            mouseHoldPosition = Vector2.Zero;
        }
        else if (mouseHoldPosition == Vector2.Zero || Input.Down(KeyCode.MouseLeft))
        {
            mouseHoldPosition = KelmFunc.UIMousePosToUIPos();
        }
    }
}
