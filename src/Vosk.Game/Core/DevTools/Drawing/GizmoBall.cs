namespace Vosk.Game;

/// <summary>Marks a place with a ball in the editor.</summary>
public sealed class GizmoBall : EditorScript
{
    public Color color = Color.Red;
    public float radius = 0.5f;
    public Vector3 offset;

    protected override void OnStart() => Wireframe.Sphere(Node, offset, radius, color.WithAlpha(1f));
}
