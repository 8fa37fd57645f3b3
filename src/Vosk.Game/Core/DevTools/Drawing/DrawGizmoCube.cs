namespace Vosk.Game;

/// <summary>Outlines its node's unit cube in the editor.</summary>
public sealed class DrawGizmoCube : EditorScript
{
    protected override void OnStart() =>
        Wireframe.Box(Node, new Bounds(Vector3.Zero, Vector3.One), new Color(1f, 0.95f, 0f, 0.5f));
}
