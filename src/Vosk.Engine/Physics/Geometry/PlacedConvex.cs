using Jitter2.Collision;

namespace Vosk.Engine;

/// <summary>A convex shape at a pose.</summary>
internal readonly record struct PlacedConvex(Convex Form, Vector3 Position, Quaternion Rotation)
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// The box around it. A hull is centred on the mean of its points, which lies off the middle of a lopsided one, so
    /// its box is taken from the points themselves.
    /// </summary>
    public Bounds Bounds => Form.Points is { } points ? AroundPoints(points) : new(Position, 2f * Extents);

    /// <summary>Half the size of the axis-aligned box around it.</summary>
    public Vector3 Extents
    {
        get
        {
            var axes = Matrix4x4.CreateFromQuaternion(Rotation);
            var half = Form.Half;
            var reach = Vector4.Abs(axes.X) * half.X + Vector4.Abs(axes.Y) * half.Y + Vector4.Abs(axes.Z) * half.Z;
            return reach.AsVector3() + new Vector3(Form.Radius);
        }
    }

    private Bounds AroundPoints(Vector3[] points)
    {
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in points)
        {
            var turned = Rotation * (point * Form.Scale);
            (low, high) = (Vector3.Min(low, turned), Vector3.Max(high, turned));
        }

        var margin = new Vector3(Form.Radius);
        return Bounds.Between(Position + low - margin, Position + high + margin);
    }

    public static PlacedConvex Sphere(Vector3 center, float radius) =>
        new(Convex.Sphere(radius), center, Quaternion.Identity);

    public Vector3 ToLocalDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    public Vector3 ToLocalPoint(Vector3 point) => ToLocalDirection(point - Position);

    public Vector3 ToWorldPoint(Vector3 point) => Position + Rotation * point;

    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = ToLocalPoint(point);
        return point + Rotation * (Form.ClosestPoint(local) - local);
    }

    /// <summary>Whether the two differ by no more than rounding.</summary>
    public bool Matches(in PlacedConvex other) =>
        Form.Points == other.Form.Points
        && Vector3.Distance(Position, other.Position) < Tolerance
        && (Rotation - other.Rotation).Length() < Tolerance
        && Vector3.Distance(Form.Half, other.Form.Half) + MathF.Abs(Form.Radius - other.Form.Radius) < Tolerance;

    public bool Overlaps(in PlacedConvex other)
    {
        var center = ToLocalPoint(other.Position);
        return other.Form.Half == Vector3.Zero
            ? Vector3.Distance(Form.ClosestPoint(center), center) <= other.Form.Radius + Tolerance
            : NarrowPhase.Overlap(Form, other.Form, Quaternion.Conjugate(Rotation) * other.Rotation, center);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var hits = Form.Raycast(ToLocalPoint(origin), ToLocalDirection(direction), out distance, out normal);
        normal = Rotation * normal;
        return hits;
    }

    /// <summary>Where another shape, which starts clear of this one and moves in a unit direction, first touches it.</summary>
    public bool Stops(
        in PlacedConvex mover,
        Vector3 direction,
        out float distance,
        out Vector3 point,
        out Vector3 normal
    )
    {
        var hits = NarrowPhase.Sweep(
            Form,
            mover.Form,
            Quaternion.Conjugate(Rotation) * mover.Rotation,
            ToLocalPoint(mover.Position),
            ToLocalDirection(direction),
            out var localPoint,
            out _,
            out var localNormal,
            out distance
        );
        point = ToWorldPoint(localPoint);
        normal = Rotation * (Vector3)localNormal;
        return hits;
    }
}
