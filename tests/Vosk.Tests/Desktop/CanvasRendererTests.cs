using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class CanvasRendererTests
{
    private static readonly Rect Window = new(0f, 0f, 720f, 405f);

    /// <summary>One quad of a texture, laid out as the canvas lays out a picture.</summary>
    private static CanvasMesh Quad(Rect area, Rect uv, float pixelsPerUnit, Texture texture)
    {
        var mesh = new CanvasMesh();
        mesh.Begin(Window, pixelsPerUnit);
        (mesh.Placing, mesh.Alpha) = (Matrix3x2.Identity, 1f);
        mesh.Use(texture);
        mesh.AddQuad(area, uv, Color.White);
        return mesh;
    }

    [Theory]
    // A vignette over a whole 1280 by 720 window shows a texel on some three pixels.
    [InlineData(256, 720f, 405f, 1f, 1280f / 720f, true)]
    // Tiled five times across the window, a streak texture shows a texel on one pixel, where the sharpening bias could
    // already pick a smaller mipmap.
    [InlineData(256, 720f, 405f, 5f, 1280f / 720f, false)]
    // An icon drawn smaller than its texture is shrunk.
    [InlineData(128, 16f, 16f, 1f, 1280f / 720f, false)]
    // A texture drawn twice its size on a window of one pixel per unit.
    [InlineData(64, 128f, 128f, 1f, 1f, true)]
    public void A_picture_is_magnified_only_where_every_pixel_is_larger_than_a_texel_by_a_clear_margin(
        int size,
        float width,
        float height,
        float repeats,
        float pixelsPerUnit,
        bool magnified
    )
    {
        var texture = new Texture(size, size, new byte[size * size * 4]);
        var mesh = Quad(new(0f, 0f, width, height), new(0f, 0f, repeats, 1f), pixelsPerUnit, texture);
        var batch = mesh.Batches[0];

        var found = CanvasRenderer.IsMagnified(mesh, batch.FirstIndex, batch.FirstIndex + batch.IndexCount, texture);

        Assert.Equal(magnified, found);
    }

    [Fact]
    public void A_batch_is_magnified_only_if_each_of_its_quads_is()
    {
        var texture = new Texture(128, 128, new byte[128 * 128 * 4]);
        var mesh = new CanvasMesh();
        mesh.Begin(Window, 1280f / 720f);
        (mesh.Placing, mesh.Alpha) = (Matrix3x2.Identity, 1f);
        mesh.Use(texture);
        mesh.AddQuad(new(0f, 0f, 720f, 405f), Rect.Unit, Color.White);
        mesh.AddQuad(new(10f, 10f, 16f, 16f), Rect.Unit, Color.White);
        var batch = mesh.Batches[0];

        Assert.Equal(12, batch.IndexCount);
        Assert.True(CanvasRenderer.IsMagnified(mesh, 0, 6, texture));
        Assert.False(CanvasRenderer.IsMagnified(mesh, batch.FirstIndex, batch.IndexCount, texture));
    }
}
