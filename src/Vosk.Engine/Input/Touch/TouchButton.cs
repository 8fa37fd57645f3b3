namespace Vosk.Engine;

/// <summary>Holds its key while it is pressed.</summary>
public sealed class TouchButton : TouchControl
{
    private const float PressedScale = 0.88f;

    /// <summary>Shrinks a little under the finger.</summary>
    public Node? Face { get; init; }

    protected override void OnHeld(Vector2 position, Vector2 travel) => ScaleFace(PressedScale);

    protected override void OnReleased() => ScaleFace(1f);

    private void ScaleFace(float scale)
    {
        if (Face != null)
        {
            Face.LocalScale = new Vector3(scale);
        }
    }
}
