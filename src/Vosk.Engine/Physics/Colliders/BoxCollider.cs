namespace Vosk.Engine;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override Convex Scaled(Vector3 scale) => Convex.Box(Size * scale / 2f);
}
