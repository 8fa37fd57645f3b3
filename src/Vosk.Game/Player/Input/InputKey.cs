namespace Vosk.Game;

/// <summary>Everything that the player can ask for. The key-binding files store these by number.</summary>
public enum InputKey
{
    Movement,
    Jump,
    Interact,
    MouseInput,
    Push,
    Pull,
    Menu,
    Chat,
    Map,
    Confirm,
    Grab,
    Rotate,
    Crouch,
    ChatDelete,
    Tumble,
    Sprint,
    MouseDelta,
    Scroll,
    Back,
    Inventory1,
    Inventory2,
    Inventory3,
    BackEditor,
    SpectateNext,
    SpectatePrevious,
    PushToTalk,
}
