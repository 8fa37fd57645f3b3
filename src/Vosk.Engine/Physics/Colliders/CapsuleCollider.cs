/*
 * Turns a radius, a tip-to-tip height and an axis into a scaled Convex capsule, and passes changed
 * settings on through the base class.
 */
namespace Vosk.Engine;

/// <summary>A rod with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    private protected override Convex Scaled(Vector3 scale)
    {
        var along = Vector3.Zero.WithElement((int)Axis, 1f);
        var stretch = Vector3.Abs(scale);
        var radius = Radius * Convex.Largest(stretch * (Vector3.One - along));
        // The round ends come off each half: height 2 and radius 0.5 leave 0.5, and a height below
        // twice the radius leaves a ball.
        return Convex.Capsule(along * MathF.Max(0f, Height * stretch[(int)Axis] / 2f - radius), radius);
    }
}
