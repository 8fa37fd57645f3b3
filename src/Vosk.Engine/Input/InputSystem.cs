namespace Vosk.Engine;

/// <summary>Reads one world's input source at the start of each frame.</summary>
public sealed class InputSystem(World world)
{
    private BindingCapture? capture;

    /// <summary>Without one, nothing is ever pressed.</summary>
    public IInputSource? Source { get; set; }

    public Devices Devices { get; } = new();
    public TouchLayer TouchLayer { get; } = new();
    public bool CursorLocked { get; set; }

    /// <summary>The mouse, or the first finger, which it stays with until the mouse moves. In window pixels.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Whether a new binding is awaited, or was taken in this frame. Keys and actions are silent meanwhile.</summary>
    public bool IsCapturing => capture != null;

    internal int Frame { get; private set; }

    internal BindingCapture Begin(BindingCapture next)
    {
        capture?.Cancel();
        return capture = next;
    }

    internal void Update()
    {
        Frame++;
        var mouse = Devices.Pointer;
        Devices.BeginFrame();
        Source?.Read(Devices, CursorLocked);
        if (Devices.Touches.Count > 0)
        {
            Pointer = Devices.Touches[0].Position;
        }
        else if (Devices.Pointer != mouse || Devices.Keys.Down(KeyCode.MouseLeft))
        {
            Pointer = Devices.Pointer;
        }

        TouchLayer.Update(Devices, mouseIsFree: !CursorLocked, world.Canvas);
        capture = capture is { IsRunning: true } ? capture : null;
        capture?.Listen(Devices);
    }
}
