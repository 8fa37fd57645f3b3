namespace Vosk.Tests;

public sealed class MeshTests
{
    [Fact]
    public void Meshes_and_textures_prepared_aside_are_made_once_and_are_ready_for_the_frame_that_reads_them()
    {
        var builds = 0;
        var paints = 0;
        var meshes = Enumerable
            .Range(0, 40)
            .Select(_ => new Mesh(() =>
            {
                Interlocked.Increment(ref builds);
                return Mesh.Quad;
            }))
            .ToArray();
        var texture = new Texture(2, 2, () =>
        {
            Interlocked.Increment(ref paints);
            return new byte[16];
        });

        foreach (var mesh in meshes.Concat(meshes))
        {
            mesh.PrepareAside();
            texture.PrepareAside();
        }

        // The background's threads are shared with every test running beside this one, so the wait is generous:
        // what counts is that all of it is made, and made once, not how soon.
        Assert.True(SpinWait.SpinUntil(() => meshes.All(mesh => mesh.IsReady) && texture.IsReady, 60_000));
        Assert.All(meshes, mesh => Assert.Equal(Mesh.Quad.Indices, mesh.Indices));
        Assert.Equal((meshes.Length, 1), (builds, paints));
    }
}
