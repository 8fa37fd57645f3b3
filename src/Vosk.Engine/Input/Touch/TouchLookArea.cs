namespace Vosk.Engine;

/// <summary>Feeds the look axes with the finger's travel in each frame.</summary>
public sealed class TouchLookArea : TouchControl
{
    /// <summary>Axis units per canvas unit.</summary>
    public float Sensitivity { get; init; } = 0.25f;

    protected override void OnHeld(Vector2 position, Vector2 travel)
    {
        Layer.Move(Axes.MouseX, travel.X * Sensitivity);
        Layer.Move(Axes.MouseY, travel.Y * Sensitivity);
    }
}
