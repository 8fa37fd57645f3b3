namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>The key that the touch controls emulate for an input.</summary>
    public static KeyCode GetKeyCode(InputKey key) =>
        key switch
        {
            InputKey.Movement => KeyCode.W,
            InputKey.Jump => KeyCode.Space,
            InputKey.Interact => KeyCode.E,
            InputKey.Menu => KeyCode.Escape,
            InputKey.Map => KeyCode.Tab,
            InputKey.Confirm => KeyCode.Enter,
            InputKey.Grab => KeyCode.T,
            InputKey.Rotate => KeyCode.R,
            InputKey.Crouch => KeyCode.LeftCtrl,
            InputKey.Tumble => KeyCode.Q,
            InputKey.Sprint => KeyCode.LeftShift,
            InputKey.Back => KeyCode.Backspace,
            InputKey.Inventory1 => KeyCode.Digit1,
            InputKey.Inventory2 => KeyCode.Digit2,
            InputKey.Inventory3 => KeyCode.Digit3,
            InputKey.BackEditor => KeyCode.B,
            InputKey.PushToTalk => KeyCode.V,
            _ => KeyCode.None,
        };
}
