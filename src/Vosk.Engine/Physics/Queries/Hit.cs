namespace Vosk.Engine;

/// <summary>Where a ray or a moving shape met a collider.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's body, or null.</summary>
    public Body Body => Collider.Body;

    /// <summary>The hit object: its body's node, or the collider's if it has no body. See also <c>Collider.Node</c>.</summary>
    public Node Node => Body is { } body ? body.Node : Collider.Node;
}
