using System.Collections.Concurrent;

namespace Vosk.Content;

/// <summary>Gives a node colliders, by size or around the shapes that it draws.</summary>
public static class Colliders
{
    private static readonly ConcurrentDictionary<Shape, Vector3[]> Hulls = new();

    // A hull takes the furthest corner in each of these directions: eight around, at five slopes, and the poles.
    private static readonly Vector3[] Directions =
    [
        Vector3.Up,
        Vector3.Down,
        .. Enumerable.Range(0, 40).Select(i => Quaternion.Euler(i / 8 * 42 - 84, i % 8 * 45, 0) * Vector3.Forward),
    ];

    extension(Node node)
    {
        public BoxCollider Box(Vector3 size, Vector3 center = default) =>
            node.Add(new BoxCollider { Size = size, Center = center });

        public BoxCollider Box(Bounds bounds) => node.Box(bounds.Size, bounds.Center);

        public SphereCollider Ball(float radius, Vector3 center = default) =>
            node.Add(new SphereCollider { Radius = radius, Center = center });

        public BoxCollider BoxAround(Shape shape) => node.Box(shape.Bounds);

        /// <summary>A convex collider of a few dozen of the shape's outermost corners.</summary>
        public HullCollider HullAround(Shape shape) => node.Add(new HullCollider { Points = HullOf(shape) });

        public HullCollider HullAround(Parts parts) => node.HullAround(parts.Whole);
    }

    /// <summary>A few dozen of a shape's outermost corners.</summary>
    public static IReadOnlyList<Vector3> HullOf(Shape shape) => Hulls.GetOrAdd(shape, Outermost);

    private static Vector3[] Outermost(Shape shape) =>
        [
            .. Directions
                .Select(direction =>
                    shape.Mesh.Vertices.MaxBy(vertex => Vector3.Dot(vertex.Position, direction)).Position
                )
                .Distinct(),
        ];
}
