namespace Vosk.Engine;

/// <summary>Something the player can do, bound to a real key, button, wheel or pointer. It reads nothing while disabled.</summary>
public sealed class InputAction
{
    private readonly InputSystem input = World.Current.Input;
    private readonly InputBinding[] bindings;
    private int enabledInFrame = -1;

    public InputAction(string name, string path)
    {
        Name = name;
        bindings = [new(path)];
    }

    /// <summary>A composite of four directions. Binding 0 is the composite itself, 1 to 4 are its parts.</summary>
    public InputAction(string name, string up, string down, string left, string right)
    {
        Name = name;
        bindings = [new("2DVector"), new(up, "Up"), new(down, "Down"), new(left, "Left"), new(right, "Right")];
    }

    public string Name { get; }

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled
    {
        get;
        set
        {
            // The key that completes a capture must not also perform the action.
            if (value && !field)
            {
                enabledInFrame = input.Frame;
            }

            field = value;
        }
    } = true;

    public bool Held => Listening && Any(static (control, devices) => control.Held(devices));

    public bool Down => Listening && Any(static (control, devices) => control.Down(devices));

    public bool Up => Listening && Any(static (control, devices) => control.Up(devices));

    /// <summary>The wheel's travel (120 a notch, positive away from the player), or 1 while a key is held.</summary>
    public float Value =>
        Listening && bindings[0].Control.Kind == ControlKind.Wheel ? input.Devices.Scroll
        : Held ? 1f
        : 0f;

    /// <summary>A composite's direction, of length 1 at most, or the pointer's position or travel in pixels.</summary>
    public Vector2 Vector =>
        bindings[0].Control.Kind switch
        {
            _ when !Listening => Vector2.Zero,
            _ when bindings.Length > 1 => new Vector2(Part(4) - Part(3), Part(1) - Part(2)).Normalized,
            ControlKind.PointerPosition => input.Devices.Pointer,
            ControlKind.PointerDelta => input.Devices.PointerDelta,
            _ => Vector2.Zero,
        };

    private bool Listening => Enabled && enabledInFrame != input.Frame && !input.IsCapturing;

    /// <summary>Waits for the next key, button or wheel notch after this frame and makes it the binding's override.</summary>
    public BindingCapture Capture(int bindingIndex, Action onComplete) =>
        input.Begin(new BindingCapture(bindings[bindingIndex], onComplete));

    private float Part(int index) => bindings[index].Control.Held(input.Devices) ? 1f : 0f;

    private bool Any(Func<ControlPath, Devices, bool> test)
    {
        foreach (var binding in bindings)
        {
            if (test(binding.Control, input.Devices))
            {
                return true;
            }
        }

        return false;
    }
}
