namespace Vosk.Engine;

/// <summary>A ball. It stays round, and grows by the largest of its node's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override Convex Scaled(Vector3 scale) =>
        Convex.Sphere(Radius * Convex.Largest(Vector3.Abs(scale)));
}
