/*
 * Sets up the actions with their default paths, then lets the key-binding file and the touch
 * setting change them. OnCreate fills the tables and stores the defaults, OnStart loads the file,
 * and OnStep runs down the timers that DisableMovement and DisableAiming set. Rebinding only
 * writes override paths into the bindings, and the input queries and the display names read the
 * effective path from the same action objects. Lookups of unknown keys mostly give null, false or
 * -1 rather than throw.
 */
namespace Vosk.Game;

/// <summary>Holds the rebindable keyboard and mouse actions, and which of them toggle rather than hold.</summary>
public sealed partial class InputManager : Script
{
    private const float TouchToggleDelay = 2f;
    /// <summary>
    /// MouseSpeed divides by this, so 50 gives 2^(50/50 - 1) = 1, the unchanged speed. Another
    /// value would move that neutral point.
    /// </summary>
    private const int DefaultSensitivity = 50;

    /// <summary>
    /// These start as hold keys, and ToggleControls turns all of them into toggles.
    /// </summary>
    private static readonly InputKey[] ToggleKeys = [InputKey.Sprint, InputKey.Crouch, InputKey.Map, InputKey.Grab];

    public readonly OrderedDictionary<InputKey, InputAction> inputActions = [];
    public readonly OrderedDictionary<InputKey, bool> inputToggle = [];
    public readonly OrderedDictionary<InputPercentSetting, int> inputPercentSettings = [];

    /// <summary>
    /// Tells where each direction stands in the movement action's bindings. InitializeInputs fills
    /// it from the binding names.
    /// </summary>
    private readonly Dictionary<MovementDirection, int> movementBindingIndices = [];

    public static InputManager instance => Instances.Of<InputManager>();

    private static bool UsesTouch => GameSettings.Current.Touch;

    protected override void OnCreate()
    {
        if (Instances.SetPersistent(this))
        {
            // The actions must exist before their default paths can be stored, and both steps come
            // before OnStart loads the player's own keys.
            InitializeInputs();
            StoreDefaultBindings();
        }
    }

    protected override void OnStart()
    {
        PrepareFiles();
        LoadKeyBindings(CurrentFile);
        if (UsesTouch)
        {
            StartRoutine(ToggleControlsLater());
        }
    }

    protected override void OnStep()
    {
        // DisableMovement and DisableAiming set these to 0.1, and the input is blocked while they
        // are above zero.
        Countdown.Run(ref disableMovementTimer);
        Countdown.Run(ref disableAimingTimer);
    }

    /// <summary>Two thumbs can't hold these while they steer and look.</summary>
    public void ToggleControls()
    {
        foreach (var key in ToggleKeys)
        {
            InputToggleRebind(key, true);
        }
    }

    public void InputToggleRebind(InputKey key, bool toggle) => inputToggle[key] = toggle;

    public bool InputToggleGet(InputKey key) => inputToggle.GetValueOrDefault(key);

    public InputAction? GetAction(InputKey key) => inputActions.GetValueOrDefault(key);

    public InputAction? GetMovementAction() => GetAction(InputKey.Movement);

    /// <summary>
    /// The fallback is -1 because 0 is a real index, that of the first movement binding.
    /// </summary>
    public int GetMovementBindingIndex(MovementDirection direction) =>
        movementBindingIndices.GetValueOrDefault(direction, -1);

    /// <summary>
    /// Looks at the first binding only, so for Movement it gives one of the four keys.
    /// GetMovementKeyString takes a direction instead.
    /// </summary>
    public string? GetKeyString(InputKey key) => GetAction(key)?.Bindings[0].EffectivePath;

    public string? GetMovementKeyString(MovementDirection direction) => MovementBinding(direction)?.EffectivePath;

    public void Rebind(InputKey key, string path)
    {
        // Gives every binding of the action the same path, which suits actions with one binding.
        // Movement keys go through RebindMovementKey. A key without an action is passed over.
        foreach (var binding in GetAction(key)?.Bindings ?? [])
        {
            binding.OverridePath = path;
        }
    }

    public void RebindMovementKey(MovementDirection direction, string path)
    {
        if (MovementBinding(direction) is { } binding)
        {
            binding.OverridePath = path;
        }
        else
        {
            Log.Warning($"Binding index for {direction} not found.");
        }
    }

    public void ResetInput() => Input.Reset();

    private InputBinding? MovementBinding(MovementDirection direction) =>
        movementBindingIndices.TryGetValue(direction, out var index) ? GetMovementAction()?.Bindings[index] : null;

    private IEnumerator<Wait> ToggleControlsLater()
    {
        // The routine starts after LoadKeyBindings is called, so the toggles set here replace the
        // states that are there by then.
        yield return Wait.Seconds(TouchToggleDelay);
        ToggleControls();
    }

    // The files list the keys in this order.
    private void InitializeInputs()
    {
        // One action with four bindings, so that GetMovement can read them together as a vector.
        var movement = new InputAction("Movement", "<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        inputActions[InputKey.Movement] = movement;
        Bind(InputKey.Scroll, ControlPath.Wheel);
        Bind(InputKey.Jump, "<Keyboard>/space");
        Bind(InputKey.Interact, "<Keyboard>/e", "Use");
        Bind(InputKey.MouseInput, "<Pointer>/position");
        // Push and Pull begin on the same path as Scroll. Travels tells them apart by the sign of
        // the value.
        Bind(InputKey.Push, ControlPath.Wheel);
        Bind(InputKey.Pull, ControlPath.Wheel);
        Bind(InputKey.Menu, "<Keyboard>/escape");
        Bind(InputKey.Back, "<Keyboard>/escape");
        Bind(InputKey.BackEditor, "<Keyboard>/F1");
        Bind(InputKey.Chat, "<Keyboard>/t");
        Bind(InputKey.Map, "<Keyboard>/tab");
        Bind(InputKey.Confirm, "<Keyboard>/enter");
        // The left mouse button grabs as well while the cursor is locked, whatever key is bound
        // here.
        Bind(InputKey.Grab, "<Keyboard>/y");
        Bind(InputKey.Rotate, "<Mouse>/rightButton");
        Bind(InputKey.Crouch, "<Keyboard>/ctrl");
        Bind(InputKey.ChatDelete, "<Keyboard>/backspace", "Chat Delete");
        Bind(InputKey.Tumble, "<Keyboard>/q");
        Bind(InputKey.Sprint, "<Keyboard>/leftShift");
        Bind(InputKey.MouseDelta, "<Pointer>/delta");
        Bind(InputKey.Inventory1, "<Keyboard>/1");
        Bind(InputKey.Inventory2, "<Keyboard>/2");
        Bind(InputKey.Inventory3, "<Keyboard>/3");
        Bind(InputKey.SpectateNext, "<Mouse>/rightButton");
        Bind(InputKey.SpectatePrevious, "<Mouse>/leftButton");
        Bind(InputKey.PushToTalk, "<Keyboard>/v");

        for (var index = 0; index < movement.Bindings.Count; index++)
        {
            // The match is by name and ignores case, so the indices follow the bindings if their
            // order changes. A binding whose name isn't a direction gets no entry.
            if (Enum.TryParse<MovementDirection>(movement.Bindings[index].Name, ignoreCase: true, out var direction))
            {
                movementBindingIndices[direction] = index;
            }
        }

        foreach (var key in ToggleKeys)
        {
            inputToggle[key] = false;
        }

        inputPercentSettings[InputPercentSetting.MouseSensitivity] = DefaultSensitivity;
    }

    /// <summary>
    /// Without a name of its own, the action is called after its key.
    /// </summary>
    private void Bind(InputKey key, string path, string? name = null) =>
        inputActions[key] = new InputAction(name ?? key.ToString(), path);
}
