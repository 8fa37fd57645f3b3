namespace Vosk.Engine;

/// <summary>An on-screen control. It keeps the finger that came down in its rectangle until that finger lifts.</summary>
public abstract class TouchControl : Component
{
    private int? finger;

    /// <summary>The key that it holds while it is pressed, if any.</summary>
    public KeyCode Key { get; set; }

    public bool IsPressed => finger.HasValue;

    public CanvasRect Rect => field ??= CanvasRect.Of(Node);

    internal float Area => Rect.Width * Rect.Height;

    protected TouchLayer Layer => World.Input.TouchLayer;

    internal void Take(int touchId) => finger = touchId;

    internal void Follow(ReadOnlySpan<Touch> touches)
    {
        foreach (var touch in touches)
        {
            if (touch.Id == finger)
            {
                Layer.Hold(Key);
                OnHeld(World.Canvas.ToCanvas(touch.Position), touch.Delta / World.Canvas.Scale);
                return;
            }
        }

        LetGo();
    }

    protected override void OnEnable() => Layer.Add(this);

    protected override void OnDisable()
    {
        Layer.Remove(this);
        LetGo();
    }

    /// <summary>Called in each frame of a press, with the finger's place and travel in canvas units.</summary>
    protected abstract void OnHeld(Vector2 position, Vector2 travel);

    /// <summary>Called once when the finger lifts, so that the control can come back to rest.</summary>
    protected virtual void OnReleased() { }

    private void LetGo()
    {
        if (IsPressed)
        {
            finger = null;
            OnReleased();
        }
    }
}
