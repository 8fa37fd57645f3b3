using System.Collections.Concurrent;

namespace Vosk.Content;

/// <summary>
/// A cheap, immutable description of a mesh. Shapes described alike are equal and share one mesh per process, which is
/// generated when something first reads it. Sizes are metres, angles degrees, and texture coordinates metres.
/// </summary>
public sealed partial class Shape : IEquatable<Shape>
{
    private static readonly ConcurrentDictionary<ShapeKey, Mesh> Meshes = new();

    private readonly ShapeKey key;
    private readonly Func<Geometry> generate;

    private Shape(ShapeKey key, Func<Geometry> generate)
    {
        this.key = key;
        this.generate = generate;
    }

    /// <summary>Nothing: the start of a sum.</summary>
    public static Shape Empty { get; } = new(ShapeKey.Of(nameof(Empty)), () => new Geometry());

    public Mesh Mesh => Meshes.GetOrAdd(key, static (_, shape) => new Mesh(() => shape.generate().Weld()), this);

    /// <summary>The box around the shape. Reading it generates the mesh.</summary>
    public Bounds Bounds => Mesh.Bounds;

    public static Shape operator +(Shape first, Shape second) => Join([first, second]);

    /// <summary>Many shapes as one.</summary>
    public static Shape Join(IEnumerable<Shape> shapes)
    {
        var all = shapes.ToArray();
        var key = ShapeKey.Of(nameof(Join));
        foreach (var shape in all)
        {
            key = key.With(shape.key);
        }

        return new Shape(key, () =>
        {
            // Each part is made first, so that the sum, which is the first part, grows only once.
            var parts = Array.ConvertAll(all, shape => shape.generate());
            var sum = parts.Length > 0 ? parts[0] : new Geometry();
            sum.Corners.EnsureCapacity(parts.Sum(part => part.Corners.Count));
            foreach (var part in parts.AsSpan(1))
            {
                sum.Add(part);
            }

            return sum;
        });
    }

    /// <summary>Joins the shapes that <paramref name="make"/> gives for 0, 1, ... count - 1.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    public bool Equals(Shape? other) => other is not null && key == other.key;

    public override bool Equals(object? obj) => Equals(obj as Shape);

    public override int GetHashCode() => key.GetHashCode();

    // Every value that a step captures must be among its numbers, or unlike shapes would share a mesh.
    private Shape Then(string step, ReadOnlySpan<float> numbers, Func<Geometry, Geometry> change) =>
        new(ShapeKey.Of(step).With(key).With(numbers), () => change(generate()));
}
