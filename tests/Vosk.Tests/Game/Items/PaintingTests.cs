/*
 * Checks that hung canvases take pictures without repeats from a pool that each World keeps for
 * itself.
 */
namespace Vosk.Tests;

public sealed class PaintingTests
{
    [Fact]
    public void Canvases_hang_each_picture_once_and_peers_in_one_process_keep_their_own_pictures()
    {
        using var first = new World(new WorldOptions { Catalog = GameContent.Catalog });
        var everyPicture = first.Catalog.All<CanvasPicture>().Count;
        var hungFirst = Enumerable.Range(0, everyPicture).Select(Hang).ToList();

        using var second = new World(new WorldOptions { Catalog = GameContent.Catalog });
        var hungSecond = Enumerable.Range(0, 3).Select(Hang).ToList();

        Assert.Equal(everyPicture, hungFirst.Distinct().Count());
        Assert.Equal(3, hungSecond.Distinct().Count());
        // The second world is current now, so its pool lacks only its own three draws, though the
        // first world has used up every picture.
        Assert.Equal(everyPicture - 3, CanvasAssigner.AvailableTextures.Count);
        first.Enter();
        Assert.Empty(CanvasAssigner.AvailableTextures);
    }

    private static Texture? Hang(int place)
    {
        var node = Node.Create($"Canvas {place}");
        node.Position = new(place, 0f, 0f);
        // The texture is read straight after the assigner is added, with no frame run between, so
        // the picture must be set during that add.
        var canvas = node.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = new Material() });
        node.Add(new CanvasAssigner());
        return canvas.Material.Texture;
    }
}
