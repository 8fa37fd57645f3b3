using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class DrawListTests
{
    private static readonly SurfaceLook Wood = new(new Material { Texture = new(4, 4, new byte[64]) });
    private static readonly SurfaceLook Brass = new(new Material { Texture = new(8, 8, new byte[256]) });

    /// <summary>Sorts solid surfaces added at some distances, each told apart by its first index, and gives those.</summary>
    private static int[] Order(params (SurfaceLook Look, float Distance)[] surfaces)
    {
        var list = new DrawList(new LightSet());
        var mesh = new GpuMesh();
        foreach (var (index, (look, distance)) in surfaces.Index())
        {
            list.Use(look);
            list.Add(mesh, index, 3, new Bounds(Vector3.Forward * distance, Vector3.One), distance);
        }

        list.Sort();
        return [.. list.Items.ToArray().Select(item => item.FirstIndex)];
    }

    [Fact]
    public void What_lies_near_is_drawn_before_what_lies_far_whatever_its_look()
    {
        var order = Order((Wood, 20f), (Brass, 1f), (Wood, 1.2f), (Brass, 24f));

        Assert.Equal([1, 2], order[..2].Order());
        Assert.Equal([0, 3], order[2..].Order());
    }

    [Fact]
    public void Within_a_doubling_of_distance_the_same_look_is_drawn_together()
    {
        var order = Order((Wood, 1.1f), (Brass, 1.2f), (Wood, 1.3f));

        Assert.Equal(1, Math.Abs(Array.IndexOf(order, 0) - Array.IndexOf(order, 2)));
    }

    /// <summary>An order taken from the textures' hash codes would differ from one run to the next, and with it the
    /// pixels shaded only to be covered.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Within_a_doubling_of_distance_looks_go_in_the_order_they_were_first_used(bool brassFirst)
    {
        var (first, second) = brassFirst ? (Brass, Wood) : (Wood, Brass);

        Assert.Equal([0, 2, 1], Order((first, 1.1f), (second, 1.2f), (first, 1.3f)));
    }
}
