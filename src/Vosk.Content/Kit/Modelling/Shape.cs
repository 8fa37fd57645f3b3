using System.Collections.Concurrent;

namespace Vosk.Content;

/// <summary>
/// A cheap, immutable description of a mesh. Shapes described alike are equal and share one mesh per process, which is
/// generated when something first reads it. Sizes are metres, angles degrees, and texture coordinates metres.
/// </summary>
public sealed partial class Shape : IEquatable<Shape>
{
    private static readonly ConcurrentDictionary<ShapeKey, Mesh> Meshes = new();

    // A shape that is only measured, never drawn, keeps its box; its mesh lasts while somebody measures it.
    private static readonly ConcurrentDictionary<ShapeKey, Bounds> MeasuredBoxes = new();
    private static readonly ConcurrentDictionary<ShapeKey, WeakReference<Mesh>> Measured = new();

    private readonly ShapeKey key;
    private readonly Func<Geometry> generate;
    private readonly bool drawn = true;

    private Shape(ShapeKey key, Func<Geometry> generate, bool drawn = true)
    {
        this.key = key;
        this.generate = generate;
        this.drawn = drawn;
    }

    /// <summary>Nothing: the start of a sum.</summary>
    public static Shape Empty { get; } = new(ShapeKey.Of(nameof(Empty)), () => new Geometry());

    public Mesh Mesh =>
        drawn || Meshes.ContainsKey(key)
            ? Meshes.GetOrAdd(key, static (_, shape) => new Mesh(() => shape.generate().Weld()), this)
            : MeasuredMesh();

    /// <summary>The box around the shape. Reading it generates the mesh, unless the shape has been measured.</summary>
    public Bounds Bounds =>
        drawn || Meshes.ContainsKey(key)
            ? Mesh.Bounds
            : MeasuredBoxes.GetOrAdd(key, static (_, shape) => shape.MeasuredMesh().Bounds, this);

    /// <summary>The same shape, to be measured or fitted a collider to: its mesh goes once nobody measures it.</summary>
    public Shape MeasuredOnly() => new(key, generate, drawn: false);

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

    private Mesh MeasuredMesh()
    {
        if (Measured.TryGetValue(key, out var kept) && kept.TryGetTarget(out var mesh))
        {
            return mesh;
        }

        mesh = new Mesh(() => generate().Weld());
        Measured[key] = new WeakReference<Mesh>(mesh);
        return mesh;
    }

    public bool Equals(Shape? other) => other is not null && key == other.key;

    public override bool Equals(object? obj) => Equals(obj as Shape);

    public override int GetHashCode() => key.GetHashCode();

    // Every value that a step captures must be among its numbers, or unlike shapes would share a mesh.
    private Shape Then(string step, ReadOnlySpan<float> numbers, Func<Geometry, Geometry> change) =>
        new(ShapeKey.Of(step).With(key).With(numbers), () => change(generate()));
}
