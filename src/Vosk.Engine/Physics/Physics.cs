namespace Vosk.Engine;

/// <summary>
/// Queries on the current world. Directions need not be of unit length, all-hits casts answer nearest first, and
/// triggers count unless <c>triggers</c> is false.
/// </summary>
public static class Physics
{
    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    private static PhysicsQueries Queries => World.Current.Physics.Queries;

    /// <summary>The first collider along a ray, other than those that it starts inside.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out Hit hit,
        float distance,
        LayerMask mask,
        bool triggers = true
    ) => Queries.TakeNearest(RaycastAll(origin, direction, distance, mask, triggers), out hit);

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float distance,
        LayerMask mask,
        bool triggers = true
    ) => Raycast(origin, direction, out _, distance, mask, triggers);

    public static Results<Hit> RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float distance,
        LayerMask mask,
        bool triggers = true
    ) => Queries.Raycast(origin, direction, distance, mask, triggers);

    /// <summary>A ray from one point to another.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out Hit hit, LayerMask mask, bool triggers = true) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool Linecast(Vector3 from, Vector3 to, LayerMask mask, bool triggers = true) =>
        Linecast(from, to, out _, mask, triggers);

    public static Results<Hit> LinecastAll(Vector3 from, Vector3 to, LayerMask mask, bool triggers = true) =>
        RaycastAll(from, to - from, Vector3.Distance(from, to), mask, triggers);

    /// <summary>The first collider that a moving sphere meets, other than those that it overlaps at its start.</summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out Hit hit,
        float distance,
        LayerMask mask,
        bool triggers = true
    ) =>
        Queries.TakeNearest(
            Queries.Cast(PlacedConvex.Sphere(origin, radius), direction, distance, mask, triggers, reportsStart: false),
            out hit
        );

    /// <summary>A collider that the sphere overlaps at its start is reported with the point and the distance zero.</summary>
    public static Results<Hit> SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance,
        LayerMask mask,
        bool triggers = true
    ) => Queries.Cast(PlacedConvex.Sphere(origin, radius), direction, distance, mask, triggers, reportsStart: true);

    /// <summary>Like <see cref="SphereCast"/>, with a box.</summary>
    public static bool BoxCast(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Vector3 direction,
        out Hit hit,
        float distance,
        LayerMask mask,
        bool triggers = true
    ) =>
        Queries.TakeNearest(
            Queries.Cast(Box(center, halfExtents, rotation), direction, distance, mask, triggers, reportsStart: false),
            out hit
        );

    public static Results<Collider> OverlapSphere(Vector3 center, float radius, LayerMask mask, bool triggers = true) =>
        Queries.Overlap(PlacedConvex.Sphere(center, radius), mask, triggers);

    public static Results<Collider> OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        LayerMask mask,
        bool triggers = true
    ) => Queries.Overlap(Box(center, halfExtents, rotation), mask, triggers);

    /// <summary>The two points are the centres of the capsule's round ends.</summary>
    public static Results<Collider> OverlapCapsule(
        Vector3 from,
        Vector3 to,
        float radius,
        LayerMask mask,
        bool triggers = true
    )
    {
        var form = Convex.Capsule(Vector3.Forward * (Vector3.Distance(from, to) / 2f), radius);
        return Queries.Overlap(new PlacedConvex(form, (from + to) / 2f, Quaternion.Look(to - from)), mask, triggers);
    }

    private static PlacedConvex Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(Convex.Box(halfExtents), center, rotation.Normalized);
}
