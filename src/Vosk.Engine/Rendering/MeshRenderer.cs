namespace Vosk.Engine;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public bool CastsShadows { get; set; } = true;

    /// <summary>
    /// Promises that it stays put, so that it is batched, culled piece by piece, and hides what is behind it. It may
    /// still be switched and recoloured freely; moving it works, but is slow.
    /// </summary>
    public bool Static { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    /// <summary>What the drawing device keeps about this renderer.</summary>
    public object? DeviceData { get; set; }
}
