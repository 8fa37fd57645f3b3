/*
 * Checks what survives when a Vertex is packed into GpuMesh.Packed for the driver. Each test packs
 * a vertex and reads it back through Unpacked, which does the driver's conversion in plain code,
 * then compares the result with what went in.
 */
using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class PackedVertexTests
{
    /// <summary>What the driver reads back from a packed vertex: sixteen-bit steps as fractions of one, half floats.</summary>
    private static (Vector3 Normal, Color Color) Unpacked(in GpuMesh.Packed packed)
    {
        // The lowest short, -32768, would come out just below -1 when divided by 32767, so it is
        // held at -1.
        static float Step(short value) => MathF.Max(value / (float)short.MaxValue, -1f);
        var normal = new Vector3(Step(packed.NormalX), Step(packed.NormalY), Step(packed.NormalZ));
        return (normal, new((float)packed.R, (float)packed.G, (float)packed.B, (float)packed.A));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-0.3f, 0.2f, 0.93f)]
    [InlineData(0.577f, -0.577f, 0.577f)]
    [InlineData(3f, 4f, 12f)] // longer than one, as a weld of two faces may leave it
    [InlineData(0.001f, -0.002f, 0.0005f)] // far shorter
    public void A_normal_keeps_its_direction_finer_than_a_pixel_shows(float x, float y, float z)
    {
        var normal = new Vector3(x, y, z);

        var (back, _) = Unpacked(new GpuMesh.Packed(new Vertex(Vector3.One, normal, Vector2.Zero)));

        // The cross product of two unit vectors is as long as the sine of the angle between them,
        // so this bounds the angle to about 0.0001 radians whatever length the normal had.
        Assert.True(Vector3.Cross(back.Normalized, normal.Normalized).Length() < 1e-4f, $"{back} for {normal}");
    }

    [Fact]
    public void A_vertex_keeps_its_place_and_texture_coordinates_exactly_and_its_colour_to_half_floats()
    {
        var vertex = new Vertex(
            new(123.456f, -7.25f, 1e-3f),
            Vector3.Zero,
            new(37.3f, -0.01f),
            new(0.8f, 2.5f, 0.013f)
        );

        var packed = new GpuMesh.Packed(vertex);
        var (normal, color) = Unpacked(packed);

        Assert.Equal(vertex.Position, packed.Position);
        Assert.Equal(vertex.Uv, packed.Uv);
        Assert.Equal(Vector3.Zero, normal);
        foreach (var (got, wanted) in new[] { (color.R, 0.8f), (color.G, 2.5f), (color.B, 0.013f), (color.A, 1f) })
        {
            // A half float has eleven significant bits, so rounding to the nearest is off by at
            // most 1/2048 of the value: about 0.0004 for 0.8.
            Assert.True(MathF.Abs(got - wanted) <= wanted / 2048f, $"{got} for {wanted}");
        }
    }
}
