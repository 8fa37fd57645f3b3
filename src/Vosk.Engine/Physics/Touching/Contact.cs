namespace Vosk.Engine;

/// <summary>A touch between two solid colliders, as one of them feels it.</summary>
/// <param name="Collider">What was touched.</param>
/// <param name="Own">The collider on this side.</param>
/// <param name="Point">The mean of the points at which they touch.</param>
/// <param name="Normal">Points away from what was touched.</param>
/// <param name="RelativeVelocity">The other's velocity less this side's, before the solve.</param>
public readonly record struct Contact(
    Collider Collider,
    Collider Own,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity
)
{
    /// <summary>The touched body, or null.</summary>
    public Body Body => Collider.Body;

    /// <summary>The touched object: its body's node, or the collider's if it has no body.</summary>
    public Node Node => Body is { } body ? body.Node : Collider.Node;

    internal Contact Reversed => new(Own, Collider, Point, -Normal, -RelativeVelocity);
}
