namespace Vosk.Engine;

/// <summary>The current world's input in this frame. Keys answer for the touch controls and the real devices alike.</summary>
public static class Input
{
    /// <summary>The on-screen controls alone.</summary>
    public static TouchLayer TouchLayer => System.TouchLayer;

    /// <summary>The real keyboard and mouse alone.</summary>
    public static Devices Devices => System.Devices;

    /// <summary>The mouse or the first finger, in window pixels from the lower left.</summary>
    public static Vector2 Pointer => System.Pointer;

    /// <summary>The pointer in canvas units.</summary>
    public static Vector2 CanvasPointer => World.Current.Canvas.ToCanvas(Pointer);

    public static string TypedText => Devices.TypedText;

    /// <summary>Whether the mouse is captured for looking around. The window frees it while it has no focus.</summary>
    public static bool CursorLocked
    {
        get => System.CursorLocked;
        set => System.CursorLocked = value;
    }

    private static InputSystem System => World.Current.Input;

    public static bool Held(KeyCode key) =>
        !System.IsCapturing && (Devices.Keys.Held(key) || TouchLayer.Keys.Held(key));

    public static bool Down(KeyCode key) =>
        !System.IsCapturing && (Devices.Keys.Down(key) || TouchLayer.Keys.Down(key));

    public static bool Up(KeyCode key) => !System.IsCapturing && (Devices.Keys.Up(key) || TouchLayer.Keys.Up(key));

    /// <summary>A named axis of the touch controls, 0 when none feeds it; <see cref="Axes.ScrollWheel"/> is the real wheel.</summary>
    public static float Axis(string name) =>
        name == Axes.ScrollWheel ? Devices.Scroll / Devices.ScrollPerNotch : TouchLayer.Axis(name);

    /// <summary>Forgets every held key.</summary>
    public static void Reset() => Devices.Keys.ReleaseAll();
}
