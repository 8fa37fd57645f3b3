namespace Vosk.Engine;

/// <summary>An unlit picture in its node's XY plane, seen from both sides and upright when looking along +Z.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() =>
        Material = new()
        {
            Blend = BlendMode.Alpha,
            Unlit = true,
            DoubleSided = true,
        };

    /// <summary>Without one, a plain rectangle is drawn.</summary>
    public Texture? Sprite
    {
        get => Material.Texture;
        set => Material.Texture = value;
    }

    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>In the node's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Turns to face each camera.</summary>
    public bool Billboard { get; set; }

    public override Bounds Bounds =>
        new Bounds(Vector3.Zero, Billboard ? new Vector3(Size.Length()) : new Vector3(Size, 0f)).Transformed(
            Node.WorldMatrix
        );
}
