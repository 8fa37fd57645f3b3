namespace Vosk.Engine;

/// <summary>Feeds two axes by how far the finger is from its centre, up to <see cref="Strength"/> at the rim.</summary>
public sealed class TouchJoystick : TouchControl
{
    private const float DeadZone = 0.1f;

    public string AxisX { get; init; } = Axes.Horizontal;

    public string AxisY { get; init; } = Axes.Vertical;

    public float Strength { get; init; } = 1f;

    /// <summary>Follows the finger; anchored at the joystick's centre.</summary>
    public CanvasRect? Knob { get; init; }

    private float Reach => Rect.Width * 0.35f;

    protected override void OnHeld(Vector2 position, Vector2 travel)
    {
        var tilt = (position - Rect.CanvasCenter) / Reach;
        tilt /= MathF.Max(1f, tilt.Length());
        MoveKnob(tilt);
        if (tilt.Length() > DeadZone)
        {
            Layer.Move(AxisX, tilt.X * Strength);
            Layer.Move(AxisY, tilt.Y * Strength);
        }
    }

    protected override void OnReleased() => MoveKnob(Vector2.Zero);

    private void MoveKnob(Vector2 tilt)
    {
        if (Knob != null)
        {
            Knob.AnchoredPosition = tilt * Reach;
        }
    }
}
