using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class VariantWarmerTests
{
    [Fact]
    public void Each_new_kind_of_surface_is_drawn_once_nearest_first_a_few_a_frame_until_none_is_new()
    {
        using var world = new World(new WorldOptions());
        var camera = Node.Create("Eye").Add(new Camera { FieldOfView = 70f });
        var lamp = Node.Create("Lamp");
        lamp.Position = new(0f, 2f, 0f);
        lamp.Add(new Light { Range = 30f });
        var repeating = new Texture(4, 4, new byte[64]) { Wrap = TextureWrap.Repeat };
        var clamped = new Texture(4, 4, new byte[64]) { Wrap = TextureWrap.Clamp };
        var near = Put("Near", 2f, new Material { Texture = repeating });
        Put("Far, of the same kind", 20f, new Material { Texture = repeating });
        var unlit = Put("Unlit", 6f, new Material { Texture = repeating, Unlit = true });
        var other = Put("Another texture's edges", 10f, new Material { Texture = clamped });

        var meshes = new MeshCache();
        var warmer = new VariantWarmer(meshes);
        var work = new CameraWork();
        var drawn = new List<List<GpuMesh>>();
        while (warmer.Collect(camera, work, most: 2))
        {
            drawn.Add([.. work.List.Items.ToArray().Select(item => item.Mesh)]);
            Assert.All(work.List.Items.ToArray(), item => Assert.Equal(3, item.IndexCount));
        }

        // Each lit kind is drawn in the torch's beam and out of it; the far mesh adds no kind of its own.
        var (nearMesh, unlitMesh, otherMesh) = (meshes.Get(near), meshes.Get(unlit), meshes.Get(other));
        Assert.Equal(
            [
                [nearMesh, nearMesh],
                [unlitMesh, otherMesh],
                [otherMesh],
            ],
            drawn
        );
        Assert.False(warmer.Collect(camera, work, most: 2));

        // Kinds stay met for good: a later loading screen draws only what is new.
        warmer.Forget();
        var glowing = Put("Glowing", 30f, new Material { Texture = repeating, Emission = Color.White });
        Assert.True(warmer.Collect(camera, work, most: 8));
        Assert.All(work.List.Items.ToArray(), item => Assert.Same(meshes.Get(glowing), item.Mesh));
        Assert.Equal(2, work.List.Items.Length);
    }

    /// <summary>A quad of its own, a distance ahead of the eye.</summary>
    private static Mesh Put(string name, float ahead, Material material)
    {
        var node = Node.Create(name);
        node.Position = new(0f, 0f, ahead);
        var mesh = new Mesh(Mesh.Quad.Vertices, Mesh.Quad.Indices);
        node.Add(new MeshRenderer { Mesh = mesh, Material = material });
        return mesh;
    }
}
