/*
 * Describes a convex shape by a core box and a radius, or by points and a scale, and answers for
 * it in its local space. The factories put a floor under sizes, and the other members tell the
 * forms apart by Radius and Points. Boxes are solved directly; NarrowPhase handles hulls, and rays
 * against rounded shapes, by way of SupportMap.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vosk.Engine;

/// <summary>
/// A convex shape about its own origin: a box rounded by a radius, which makes boxes, spheres and capsules alike, or a
/// hull of scaled points that reaches as far as <paramref name="Half"/>.
/// </summary>
internal readonly record struct Convex(Vector3 Half, float Radius, Vector3[]? Points = null, Vector3 Scale = default)
    : ISupportMappable
{
    /// <summary>
    /// Keeps a flat box or hull from having a zero half, by which Grown divides.
    /// </summary>
    private const float Smallest = 1e-4f;

    public bool IsBox => Radius == 0f && Points is null;
    public Vector3 Extents => Half + new Vector3(Radius);

    /// <summary>Half of its least width.</summary>
    public float Thinness => MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) + Radius;

    /// <summary>
    /// Exact for a box; the 5 is an estimate for the rest, so a ball of radius 1 counts as 5 where
    /// its true volume is about 4.19.
    /// </summary>
    public float Volume => Extents.X * Extents.Y * Extents.Z * (IsBox ? 8f : 5f);

    /// <summary>The mean squared distance of its matter from the origin, along each axis.</summary>
    public Vector3 Spread => Extents * Extents / (IsBox ? 3f : 5f) + (Radius > 0f ? Half * Half / 8f : Vector3.Zero);

    public static Convex Box(Vector3 half) => new(Vector3.Max(Vector3.Abs(half), new Vector3(Smallest)), 0f);

    public static Convex Sphere(float radius) => Capsule(Vector3.Zero, radius);

    /// <summary>
    /// The floor also keeps Radius from being 0, which would make IsBox take a ball for a box.
    /// </summary>
    public static Convex Capsule(Vector3 halfAxis, float radius) => new(halfAxis, MathF.Max(radius, Smallest));

    public static Convex Hull(Vector3[] points, Vector3 scale)
    {
        var half = new Vector3(Smallest);
        foreach (var point in points)
        {
            half = Vector3.Max(half, Vector3.Abs(point * scale));
        }

        return new Convex(half, 0f, points, scale);
    }

    public static float Largest(Vector3 value) => MathF.Max(value.X, MathF.Max(value.Y, value.Z));

    /// <summary>Larger on every side, or smaller by less than its <see cref="Thinness"/>.</summary>
    public Convex Grown(float margin)
    {
        var half = Half + new Vector3(margin);
        // A rounded shape grows by its radius alone. A box keeps sharp corners, and a hull's scale
        // stretches with its half: half 2 and scale 1 grown by 0.5 give 2.5 and 1.25.
        return Radius > 0f ? this with { Radius = Radius + margin } : new(half, 0f, Points, Scale * half / Half);
    }

    public Vector3 Farthest(Vector3 direction)
    {
        if (Points is not null)
        {
            // Scaling the direction instead of each point gives the same dot products, even for a
            // mirrored scale.
            return FarthestPoint(Points, direction * Scale) * Scale;
        }

        var corner = Vector3.CopySign(Half, direction);
        // The direction may have any length; the floor makes a zero one give the bare corner
        // instead of NaN.
        return Radius == 0f ? corner : corner + direction * (Radius / MathF.Max(direction.Length(), 1e-20f));
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        if (Points is not null)
        {
            var apart = NarrowPhase.Distance(
                this,
                default(Convex),
                JQuaternion.Identity,
                point,
                out var on,
                out _,
                out _,
                out _
            );
            return apart ? on : point;
        }

        var core = Vector3.Clamp(point, -Half, Half);
        return core + (point - core).ClampLength(Radius);
    }

    /// <summary>Where a ray with a unit direction enters it. One that starts inside misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (IsBox)
        {
            return RaycastBox(origin, direction, out distance, out normal);
        }

        var hits = NarrowPhase.RayCast(this, origin, direction, out distance, out var surface);
        normal = Points is null ? RoundNormal(origin + direction * distance) : surface;
        return hits && distance > 0f;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    private static Vector3 FarthestPoint(Vector3[] points, Vector3 direction)
    {
        var (best, reach) = (Vector3.Zero, float.MinValue);
        foreach (var point in points)
        {
            var along = Vector3.Dot(point, direction);
            if (along > reach)
            {
                (best, reach) = (point, along);
            }
        }

        return best;
    }

    private Vector3 RoundNormal(Vector3 point) => (point - Vector3.Clamp(point, -Half, Half)).Normalized;

    private bool RaycastBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var slabs = new Slabs(origin, direction);
        var entries = slabs.Entries(-Half, Half, out var exit);
        // The ray is in the box only once it has entered all three slabs, so the last entry
        // counts. From x = -3 along +X, with halves of 1, that is 2, and the normal is -X.
        distance = Largest(entries);
        var axis =
            distance == entries.X ? 0
            : distance == entries.Y ? 1
            : 2;
        normal = Vector3.Zero.WithElement(axis, -Calc.Sign(direction[axis]));
        return distance >= 0f && distance <= exit;
    }
}
