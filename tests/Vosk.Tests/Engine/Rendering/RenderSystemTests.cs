/*
 * Checks a world's per-layer renderer lists against a plain filter over the renderers the test
 * made. The test builds nodes with mesh and sprite renderers, then changes layers, active flags
 * and enabled flags in two batches. AssertListed compares meshes and others after the build and
 * after both batches, reading the lists through Walk.
 */
namespace Vosk.Tests;

public sealed class RenderSystemTests
{
    [Fact]
    public void Each_layer_lists_the_live_renderers_on_it_as_they_come_go_and_change_layers()
    {
        using var world = new World(new WorldOptions());
        var nodes = Enumerable.Range(0, 6).Select(index => Node.Create($"Thing {index}")).ToArray();
        var renderers = nodes.Select(node => (Renderer)node.Add(new MeshRenderer())).ToList();
        // Nodes 0 and 4 now carry two renderers, so one change of layer has to move a mesh and a
        // non-mesh entry together.
        renderers.Add(nodes[0].Add(new SpriteRenderer()));
        renderers.Add(nodes[4].Add(new SpriteRenderer()));
        var child = nodes[5].Child("Part");
        renderers.Add(child.Add(new MeshRenderer()));
        AssertListed(world.Rendering, renderers);

        nodes[1].Layer = 6;
        nodes[2].Layer = 6;
        nodes[0].Layer = 3;
        nodes[3].Active = false;
        renderers[4].Enabled = false;
        nodes[5].SetLayerBelow(9);
        AssertListed(world.Rendering, renderers);

        nodes[2].Layer = 0;
        // The layer changes while the node is inactive, so on waking its mesh must turn up under 6
        // and not under its former layer.
        nodes[3].Layer = 6;
        nodes[3].Active = true;
        renderers[4].Enabled = true;
        nodes[4].Layer = 6;
        nodes[1].Active = false;
        AssertListed(world.Rendering, renderers);
    }

    private static void AssertListed(RenderSystem scene, IReadOnlyList<Renderer> renderers)
    {
        LayerMask[] masks = [.. Enumerable.Range(0, 32).Select(layer => LayerMask.Of(layer)), LayerMask.Of(0, 6, 9)];
        foreach (var mask in masks)
        {
            var meshes = renderers.Where(r => r.IsLive && r is MeshRenderer && mask.Contains(r.Node.Layer)).ToList();
            var others = renderers.Where(r => r.IsLive && r is not MeshRenderer && mask.Contains(r.Node.Layer));
            Assert.Equal(meshes.ToHashSet(), Walk(scene.MeshesOn(mask)).ToHashSet());
            Assert.Equal(others.ToHashSet(), Walk(scene.OthersOn(mask)).ToHashSet());
            // Sets hide duplicates, so the counts are what catch a mesh listed twice.
            Assert.Equal(meshes.Count, Walk(scene.MeshesOn(mask)).Count);
            Assert.Equal(meshes.Count, scene.MeshesOn(mask).Count);
        }
    }

    private static List<Renderer> Walk(LayeredRenderers renderers)
    {
        var walked = new List<Renderer>();
        foreach (var renderer in renderers)
        {
            walked.Add(renderer);
        }

        return walked;
    }
}
