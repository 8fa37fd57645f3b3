/*
 * Shows a binding's name on a big button and replaces the binding on a click. OnClick claims the
 * page's input, and StartRebinding disables the action and begins a capture. Captured, or a
 * disabling of this script, leads to EndCapture, which undoes that preparation. A
 * rebindingOperation that is not null means a capture is running.
 */
namespace Vosk.Game;

/// <summary>Shows the control of one input, and captures a new one when it is clicked.</summary>
public sealed class MenuKeybind : Script
{
    public KeyType keyType;
    public InputKey inputKey;
    public MovementDirection movementDirection;

    private MenuBigButton menuBigButton = null!;
    private MenuPage parentPage = null!;
    private BindingCapture? rebindingOperation;
    private InputAction? capturedAction;

    public enum KeyType
    {
        InputKey,
        MovementKey,
    }

    protected override void OnStart()
    {
        menuBigButton = Get<MenuBigButton>();
        parentPage = FindAbove<MenuPage>();
        UpdateBindingDisplay();
    }

    /// <summary>
    /// A page that goes away while waiting for a key must not leave the action disabled.
    /// </summary>
    protected override void OnDisable() => EndCapture();

    public void OnClick()
    {
        var id = Get<MenuSettingElement>().settingElementID;
        // The page's input is claimed under this element's id, and a click does nothing while the
        // page reports it as taken.
        if (parentPage.SettingElementActiveCheckFree(id))
        {
            parentPage.SettingElementActiveSet(id);
            StartRebinding();
        }
    }

    public void StartRebinding()
    {
        var input = InputManager.instance;
        // The directions share one movement action and differ by the index of their binding, while
        // an ordinary key uses its action's binding 0.
        var (action, index) =
            keyType == KeyType.InputKey
                ? (input.GetAction(inputKey), 0)
                : (input.GetMovementAction(), input.GetMovementBindingIndex(movementDirection));
        // Nothing has been changed at this point, so a missing action, an unknown binding or a
        // running capture needs no undoing.
        if (action == null || index < 0 || rebindingOperation != null)
        {
            return;
        }

        menuBigButton.state = MenuBigButton.State.Edit;
        // Remembered so that EndCapture enables this very action, even if the public key fields
        // change meanwhile.
        capturedAction = action;
        action.Enabled = false;
        rebindingOperation = action.Capture(index, Captured);
    }

    public void UpdateBindingDisplay()
    {
        var shown = InputManager.instance.InputDisplayGet(inputKey, keyType, movementDirection);
        menuBigButton.buttonName = menuBigButton.menuButton.buttonTextString = shown;
        if (MenuPageLobby.instance != null)
        {
            MenuPageLobby.instance.UpdateChatPrompt();
        }

        // The tutorial's panel names keys as well.
        if (TutorialDirector.instance != null)
        {
            TutorialDirector.instance.UpdateKeyNames();
        }
    }

    private void Captured()
    {
        EndCapture();
        UpdateBindingDisplay();
        MenuManager.instance.MenuEffectClick(MenuManager.MenuClickEffectType.Confirm, parentPage, pitch: 0.2f);
    }

    private void EndCapture()
    {
        // Disabling without a capture ends here, before the button is touched, which OnStart may
        // not have found yet.
        if (rebindingOperation == null)
        {
            return;
        }

        rebindingOperation.Cancel();
        rebindingOperation = null;
        capturedAction!.Enabled = true;
        // In Edit, MenuBigButton would write its prompt over the binding's name again on the next
        // frame.
        menuBigButton.state = MenuBigButton.State.Main;
    }
}
