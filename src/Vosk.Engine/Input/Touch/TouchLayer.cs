using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>
/// Hands fingers to the on-screen controls and collects the keys and axes that those emulate. A free mouse is a
/// finger too: the left button touches, and dragging up or down with the right button pinches.
/// </summary>
public sealed class TouchLayer
{
    private const int MouseFinger = -1;
    private const int PinchThumb = -2;
    private const int PinchFinger = -3;
    private const float PinchSpan = 4000f;

    private readonly List<TouchControl> controls = [];
    private readonly List<Touch> touches = [];
    private readonly Dictionary<string, float> axes = [];
    private readonly List<KeyCode> heldKeys = [];
    private readonly List<KeyCode> previousKeys = [];
    private Vector2 previousPointer;

    /// <summary>The emulated keys. Any finger on the screen is also <see cref="KeyCode.MouseLeft"/>.</summary>
    public KeyStates Keys { get; } = new();

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>By how many pixels exactly two fingers moved apart in this frame; otherwise 0.</summary>
    public float Pinch =>
        touches is [var first, var second]
            ? Vector2.Distance(first.Position, second.Position)
                - Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta)
            : 0f;

    public float Axis(string name) => axes.GetValueOrDefault(name);

    internal void Add(TouchControl control) => controls.Add(control);

    internal void Remove(TouchControl control) => controls.Remove(control);

    internal void Hold(KeyCode key) => heldKeys.Add(key);

    internal void Move(string axis, float amount) => axes[axis] = Axis(axis) + amount;

    internal void Update(Devices devices, bool mouseIsFree, CanvasSystem canvas)
    {
        touches.Clear();
        touches.AddRange(devices.Touches);
        if (touches.Count > 0)
        {
            Hold(KeyCode.MouseLeft);
        }
        else if (mouseIsFree && controls.Count > 0)
        {
            TouchWithMouse(devices);
        }

        previousPointer = devices.Pointer;
        foreach (var touch in touches)
        {
            if (touch.Began)
            {
                ControlAt(canvas.ToCanvas(touch.Position))?.Take(touch.Id);
            }
        }

        axes.Clear();
        foreach (var control in controls)
        {
            control.Follow(Touches);
        }

        UpdateKeys();
    }

    private void TouchWithMouse(Devices devices)
    {
        var travel = devices.Pointer - previousPointer;
        if (devices.Keys.Held(KeyCode.MouseLeft))
        {
            var began = devices.Keys.Down(KeyCode.MouseLeft);
            touches.Add(new Touch(MouseFinger, devices.Pointer, began ? Vector2.Zero : travel, began));
        }
        else if (devices.Keys.Held(KeyCode.MouseRight))
        {
            touches.Add(new Touch(PinchThumb, devices.Pointer - new Vector2(0f, PinchSpan), Vector2.Zero, false));
            touches.Add(new Touch(PinchFinger, devices.Pointer, new Vector2(0f, travel.Y), false));
        }
    }

    // The smallest control wins, so a button may lie on the look area.
    private TouchControl? ControlAt(Vector2 point)
    {
        TouchControl? best = null;
        foreach (var control in controls)
        {
            if (!control.IsPressed && control.Rect.Contains(point) && (best == null || control.Area < best.Area))
            {
                best = control;
            }
        }

        return best;
    }

    private void UpdateKeys()
    {
        Keys.BeginFrame();
        foreach (var key in previousKeys)
        {
            Keys.Set(key, heldKeys.Contains(key));
        }

        foreach (var key in heldKeys)
        {
            Keys.Set(key, true);
        }

        previousKeys.Clear();
        previousKeys.AddRange(heldKeys);
        heldKeys.Clear();
    }
}
