namespace Vosk.Game;

// The keyboard's and the mouse's share of the answers that KelmFunc's input queries give.
public sealed partial class InputManager
{
    private const float BlockTime = 0.1f;
    private const float PinchPerPixel = 0.01f;

    public float mouseSensitivity = 0.1f;

    private float disableMovementTimer;
    private float disableAimingTimer;

    private bool MovementBlocked => disableMovementTimer > 0f;

    private bool AimingBlocked => disableAimingTimer > 0f;

    /// <summary>From half at 0 percent to double at 100.</summary>
    public float MouseSpeed =>
        MathF.Pow(2f, inputPercentSettings[InputPercentSetting.MouseSensitivity] / (float)DefaultSensitivity - 1f);

    /// <summary>Repeat it every frame to keep the block.</summary>
    public void DisableMovement() => disableMovementTimer = BlockTime;

    /// <summary>Repeat it every frame to keep the block.</summary>
    public void DisableAiming() => disableAimingTimer = BlockTime;

    public bool KeyDown(InputKey key)
    {
        if (MovementBlocked && (MovesBody(key) || UsesItem(key)))
        {
            return false;
        }

        return key is InputKey.Push or InputKey.Pull
            ? Travels(key)
            : Listening(key)?.Down == true || (LeftButtonWorks(key) && Input.Devices.Keys.Down(KeyCode.MouseLeft));
    }

    public bool KeyHold(InputKey key)
    {
        if (MovementBlocked && MovesBody(key))
        {
            return false;
        }

        return key is InputKey.Push or InputKey.Pull
            ? Travels(key)
            : Listening(key)?.Held == true || (LeftButtonWorks(key) && Input.Devices.Keys.Held(KeyCode.MouseLeft));
    }

    public bool KeyUp(InputKey key)
    {
        if ((MovementBlocked && MovesBody(key)) || key is InputKey.Push or InputKey.Pull)
        {
            return false;
        }

        return Listening(key)?.Up == true || (LeftButtonWorks(key) && Input.Devices.Keys.Up(KeyCode.MouseLeft));
    }

    public Vector2 GetMovement() => MovementBlocked ? Vector2.Zero : inputActions[InputKey.Movement].Vector;

    public float GetMovementX() => GetMovement().X;

    public float GetMovementY() => GetMovement().Y;

    public float GetMouseX() => Look().X;

    public float GetMouseY() => Look().Y;

    public Vector2 GetMousePosition() => AimingBlocked ? Vector2.Zero : inputActions[InputKey.MouseInput].Vector;

    public float GetScrollY() => GetAction(InputKey.Scroll)?.Value ?? 0f;

    public float KeyPullAndPush() => Calc.Clamp(Input.TouchLayer.Pinch * PinchPerPixel, -1f, 1f);

    private static bool MovesBody(InputKey key) => key is InputKey.Jump or InputKey.Crouch or InputKey.Tumble;

    private static bool UsesItem(InputKey key) =>
        key is InputKey.Interact or InputKey.Inventory1 or InputKey.Inventory2 or InputKey.Inventory3;

    // A free cursor belongs to the menus or to the touch controls.
    private static bool LeftButtonWorks(InputKey key) => key == InputKey.Grab && Input.CursorLocked;

    // With the touch controls the mouse is a finger, and its buttons must not act a second time.
    private InputAction? Listening(InputKey key)
    {
        var action = GetAction(key);
        var onButton = action?.Bindings[0].Control.Key is KeyCode.MouseLeft or KeyCode.MouseRight;
        return onButton && UsesTouch ? null : action;
    }

    private Vector2 Look() =>
        AimingBlocked || UsesTouch
            ? Vector2.Zero
            : inputActions[InputKey.MouseDelta].Vector * mouseSensitivity * MouseSpeed;

    // Pushing and pulling share the wheel, one direction each, unless they have been rebound to keys.
    private bool Travels(InputKey key)
    {
        var value = Listening(key)?.Value ?? 0f;
        return key == InputKey.Pull && GetKeyString(key) == ControlPath.Wheel ? value < 0f : value > 0f;
    }
}
