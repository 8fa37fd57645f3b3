namespace Vosk.Engine;

/// <summary>The hands of a scenario or a bot. Whatever they do reaches the game in its next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<(KeyCode Key, bool Held)> changes = [];
    private readonly List<Touch> fingers = [];
    private readonly List<int> lifted = [];
    private Vector2 travel;
    private float scroll;
    private string typed = "";

    /// <summary>Where the mouse points, in window pixels from the lower left.</summary>
    public Vector2 Pointer { get; set; }

    public void Press(KeyCode key) => Hold(key, true);

    public void Release(KeyCode key) => Hold(key, false);

    public void Hold(KeyCode key, bool held) => changes.Add((key, held));

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(KeyCode key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Moves the mouse by so many pixels, y up, as a player does to look around.</summary>
    public void MoveMouse(Vector2 pixels) => travel += pixels;

    public void Scroll(float notches) => scroll += notches * Devices.ScrollPerNotch;

    public void Type(string text) => typed += text;

    /// <summary>Puts a finger down at a window pixel, or drags it there.</summary>
    public void Touch(int finger, Vector2 position)
    {
        for (var index = 0; index < fingers.Count; index++)
        {
            var old = fingers[index];
            if (old.Id == finger)
            {
                fingers[index] = old with { Position = position, Delta = old.Delta + position - old.Position };
                return;
            }
        }

        fingers.Add(new Touch(finger, position, Vector2.Zero, Began: true));
    }

    /// <summary>Lifts a finger. One that has only just come down still counts for a frame.</summary>
    public void Lift(int finger) => lifted.Add(finger);

    public void Read(Devices devices, bool lockCursor)
    {
        foreach (var (key, held) in changes)
        {
            devices.Keys.Set(key, held);
        }

        if (!lockCursor)
        {
            Pointer += travel;
        }

        devices.Pointer = Pointer;
        devices.PointerDelta = travel;
        devices.Scroll = scroll;
        devices.TypedText = typed;
        ReadFingers(devices.Touches);
        changes.Clear();
        (travel, scroll, typed) = (Vector2.Zero, 0f, "");
    }

    private void ReadFingers(List<Touch> touches)
    {
        var kept = 0;
        for (var index = 0; index < fingers.Count; index++)
        {
            var finger = fingers[index];
            var stays = !lifted.Contains(finger.Id);
            if (stays || finger.Began)
            {
                touches.Add(finger);
            }

            if (stays)
            {
                fingers[kept++] = finger with { Delta = Vector2.Zero, Began = false };
            }
        }

        fingers.RemoveRange(kept, fingers.Count - kept);
        lifted.Clear();
    }
}
