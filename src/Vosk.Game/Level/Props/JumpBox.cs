namespace Vosk.Game;

/// <summary>A box volume that only a designer sees, with an arrow along its forward axis.</summary>
public sealed class JumpBox() : EditorBox(outline: new(0f, 0.66f, 1f), fill: new(0f, 0.44f, 1f, 0.2f))
{
    private const float ArrowLength = 0.5f;
    private const float BarbLength = 0.125f;

    /// <summary>Draws the box and, in world space from its middle, the arrow.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        var box = Get<BoxCollider>();
        var center = box.Bounds.Center;
        var (forward, right) = (Node.Forward, Node.Right);
        var tip = center + forward * ArrowLength;
        Node.Child("Editor Arrow")
            .Add(
                new LineRenderer
                {
                    Width = 0.02f,
                    StartColor = Color.White,
                    EndColor = Color.White,
                }
            )
            .SetPoints(center, tip, tip + BarbLength * (-forward - right), tip, tip + BarbLength * (-forward + right));
    }
}
