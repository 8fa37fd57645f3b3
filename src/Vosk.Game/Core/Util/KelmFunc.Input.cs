/*
 * Answers what the player presses, moves and scrolls in the current frame. A key query asks the
 * touch layer for the code that GetKeyCode gives and InputManager for the key itself, and either
 * is enough. Axis queries add the sources up. The inventory and push-pull queries are built on the
 * key queries and so draw on both sources too.
 */
namespace Vosk.Game;

// Each query joins the on-screen controls with the player's own bindings.
public static partial class KelmFunc
{
    private const float ScrollPerPinchedPixel = 0.01f;

    public static bool InputHold(InputKey key) =>
        Input.TouchLayer.Keys.Held(GetKeyCode(key)) || InputManager.instance.KeyHold(key);

    public static bool InputDown(InputKey key)
    {
        // In the editor, a press of Back or Menu is read as BackEditor, which GetKeyCode maps to
        // B. InputHold and InputUp make no such swap.
        var read = GameSettings.Current.Editor && (key is InputKey.Back or InputKey.Menu) ? InputKey.BackEditor : key;
        return Input.TouchLayer.Keys.Down(GetKeyCode(read)) || InputManager.instance.KeyDown(read);
    }

    public static bool InputUp(InputKey key) =>
        Input.TouchLayer.Keys.Up(GetKeyCode(key)) || InputManager.instance.KeyUp(key);

    public static bool InventoryAnyEquipButton() => AnyInventoryKey(InputHold);

    public static bool InventoryAnyEquipButtonDown() => AnyInventoryKey(InputDown);

    public static bool InventoryAnyEquipButtonUp() => AnyInventoryKey(InputUp);

    public static Vector2 InputMovement() => new(InputMovementX(), InputMovementY());

    /// <summary>
    /// Both sources can push at once, so the sum is clamped: 1 and 1 give 1, and opposite pushes
    /// cancel out.
    /// </summary>
    public static float InputMovementX() =>
        Calc.Clamp(Input.Axis(Axes.Horizontal) + InputManager.instance.GetMovementX(), -1f, 1f);

    public static float InputMovementY() =>
        Calc.Clamp(Input.Axis(Axes.Vertical) + InputManager.instance.GetMovementY(), -1f, 1f);

    /// <summary>
    /// Left unclamped, unlike movement, because a fast sweep may well exceed 1.
    /// </summary>
    public static float InputMouseX() => Input.Axis(Axes.MouseX) + InputManager.instance.GetMouseX();

    public static float InputMouseY() => Input.Axis(Axes.MouseY) + InputManager.instance.GetMouseY();

    public static Vector2 InputMousePosition() => Input.Pointer;

    /// <summary>The wheel's travel in this frame, 120 a notch, or two fingers spreading.</summary>
    public static float InputScrollY() => Pinch() + InputManager.instance.GetScrollY();

    /// <summary>Above zero while the player pushes what they hold away, and below while they pull it in.</summary>
    public static float InputPushPull() => Pinch() + Pressure(InputKey.Push) - Pressure(InputKey.Pull);

    public static void InputDisableMovement() => InputManager.instance.DisableMovement();

    public static void InputDisableAiming() => InputManager.instance.DisableAiming();

    private static float Pinch() => Input.TouchLayer.Pinch * ScrollPerPinchedPixel;

    /// <summary>
    /// A press counts as well as a hold, so a key is felt in the frame it goes down. With push and
    /// pull together, InputPushPull gets 1 - 1 = 0 from the keys.
    /// </summary>
    private static float Pressure(InputKey key) => InputDown(key) || InputHold(key) ? 1f : 0f;

    private static bool AnyInventoryKey(Func<InputKey, bool> test) =>
        test(InputKey.Inventory1) || test(InputKey.Inventory2) || test(InputKey.Inventory3);
}
