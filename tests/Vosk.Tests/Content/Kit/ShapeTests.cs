/*
 * Checks the meshes behind the furniture: that solids are closed, that equal descriptions share
 * one mesh, that a measured whole lets its mesh go, and how scaling treats texture coordinates. A
 * last test places real tables in a stage and probes them with rays. Solids is the shared table of
 * shapes and expected volumes, and its keys become the cases of the first test.
 */
using System.Runtime.CompilerServices;

namespace Vosk.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// The volumes are worked out by hand. The concave outline is a 2 by 2 square less a 1 by 1
    /// corner, 3 in area, extruded by 2 to give 6; the frame is 3 × 3 less a 1 × 1 hole, 1 deep,
    /// which gives 8.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Shape.Box(1, 2, 3, bevel: 0.01f), 6),
        ["rounded box"] = (Shape.RoundedBox(1, 2, 3, 0.02f), 6),
        ["cylinder"] = (Shape.Cylinder(1, 2, sides: 48), MathF.Tau),
        ["rod"] = (Shape.Rod(Vector3.Zero, new(0, 0, 2), 1, sides: 48), MathF.Tau),
        ["concave outline, clockwise"] = (Shape.Extrude([(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)], 2), 6),
        ["frame"] = (Shape.Frame(3, 3, 1, 1), 8),
        ["mirrored"] = (Shape.Wedge(1, 2, 3).At(2).MirroredX(), 6),
        ["bent"] = (Shape.Box(0.5f, 4, 0.5f, bevel: 0).Bent(60), 1),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outward(string name)
    {
        // Away from the origin, a hole or a reversed face changes the signed volume.
        var mesh = Solids[name].Shape.At(3, 4, 5).Mesh;
        var volume = 0f;
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var facing = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            // Adds the signed volume of the tetrahedron between the origin and this triangle. Over
            // a closed surface that faces outward, the parts outside the solid cancel and its
            // volume remains.
            volume += Vector3.Dot(corners[0].Position, facing) / 6;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, facing) > 0));
        }

        // The 2% allows for bevels and for round shapes made of flat sides: a polygon of 48 sides
        // has about 0.997 of its circle's area.
        Assert.InRange(volume / Solids[name].Volume, 0.98f, 1.02f);
    }

    [Fact]
    public void Only_shapes_described_alike_share_a_mesh()
    {
        // Builds the shape afresh on each call, so a shared mesh can only come from an equal
        // description, not from a reused Shape.
        static Mesh Leg(float x) => Shape.Cylinder(0.1f, 1).At(x).MirroredX().Mesh;

        Assert.Same(Leg(1), Leg(1));
        Assert.NotSame(Leg(1), Leg(2));
    }

    // The whole of some parts is only measured: its mesh, a copy of what the parts draw, was kept for the rest of the
    // run beside the box and the hull taken from it.
    [Fact]
    public void The_whole_of_some_parts_keeps_its_box_and_hull_but_not_its_mesh()
    {
        var parts = new Parts();
        parts.Add(Shape.Box(1.25f, 1, 1).At(x: 0.375f), new Finish("Plain"));
        parts.Add(Shape.Box(1, 1, 1).At(x: 3), new Finish("Plain"));

        var measured = Measure(parts);
        // The second collection takes what the finalizers released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(measured.IsAlive);
        var box = parts.Whole.Bounds;
        // The first box spans 0.375 ± 0.625, from -0.25 to 1, and the second 3 ± 0.5, up to 3.5.
        // Binary floats hold these numbers exactly, so plain equality works.
        Assert.Equal(new Vector3(-0.25f, -0.5f, -0.5f), box.Min);
        Assert.Equal(new Vector3(3.5f, 0.5f, 0.5f), box.Max);
        Assert.All(Colliders.HullOf(parts.Whole), corner => Assert.True(box.Contains(corner)));
        Assert.Same(Shape.Box(1, 1, 1).At(x: 3).Mesh, Shape.Box(1, 1, 1).At(x: 3).Mesh);
    }

    /// <summary>
    /// Kept out of line so that its locals die with its frame; inlined, they could keep the mesh
    /// alive in the caller through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Measure(Parts parts)
    {
        var whole = parts.Whole;
        var mesh = whole.Mesh;
        Assert.NotEmpty(mesh.Vertices);
        // Takes the box and the hull while the mesh still exists, as the test reads both again
        // after it is gone.
        _ = (whole.Bounds, Colliders.HullOf(whole));
        return new WeakReference(mesh);
    }

    [Fact]
    public void Scaling_repeats_a_material_but_enlarges_a_picture()
    {
        // A sheet 2 wide scaled by 3 is 6 wide and its texture repeats 6 times, while a quad's
        // picture still spans 1.
        static float Span(Shape shape) =>
            shape.Scaled(3).Mesh.Vertices.Max(v => v.Uv.X) - shape.Scaled(3).Mesh.Vertices.Min(v => v.Uv.X);

        Assert.Equal(6, Span(Shape.Sheet(2, 2)), 3);
        Assert.Equal(1, Span(Shape.Quad(2, 2)), 3);
    }

    [Fact]
    public void Tables_can_be_crawled_under_and_carry_things_at_their_top()
    {
        using var stage = new Stage();
        Furnishing[] tables =
        [
            Furniture.Table(),
            Furniture.Desk(),
            Furniture.Workbench(),
            Furniture.SteelTable(),
            Furniture.Conveyor(),
        ];
        foreach (var (index, table) in tables.Index())
        {
            // Five metres apart, so a ray can't meet a neighbouring table.
            var place = Node.Create("Room").Place(table, new Vector3(index * 5, 0, 0)).Position;

            Assert.True(
                Physics.Raycast(place, Vector3.Up, out var under, 2, LayerMask.All) && under.Point.Y >= 0.65f,
                table.Name
            );
            Assert.True(Physics.Raycast(place + Vector3.Up * 2, Vector3.Down, out var top, 2, LayerMask.All));
            // The room's floor is at height 0, so the height of the hit can be compared with Top
            // directly, to two decimals.
            Assert.Equal(table.Top, top.Point.Y, 2);
        }
    }
}
