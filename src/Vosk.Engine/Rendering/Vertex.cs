namespace Vosk.Engine;

/// <summary>One corner of a mesh. Its colour multiplies the material's.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
{
    public Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        : this(position, normal, uv, Color.White) { }
}
