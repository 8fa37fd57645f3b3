namespace Vosk.Engine;

/// <summary>The real keyboard, mouse and fingers in this frame, as the <see cref="IInputSource"/> reported them.</summary>
public sealed class Devices
{
    /// <summary>What one notch of the wheel adds to <see cref="Scroll"/>.</summary>
    public const float ScrollPerNotch = 120f;

    public KeyStates Keys { get; } = new();

    /// <summary>In window pixels from the lower left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>The mouse's travel in pixels, y up; it goes on while the cursor is locked.</summary>
    public Vector2 PointerDelta { get; set; }

    public float Scroll { get; set; }

    /// <summary>Printable characters only: Enter and Backspace are keys.</summary>
    public string TypedText { get; set; } = "";

    public List<Touch> Touches { get; } = [];

    internal void BeginFrame()
    {
        Keys.BeginFrame();
        PointerDelta = Vector2.Zero;
        Scroll = 0f;
        TypedText = "";
        Touches.Clear();
    }
}
