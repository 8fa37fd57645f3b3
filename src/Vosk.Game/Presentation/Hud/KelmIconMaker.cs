/*
 * Photographs an item with the studio's own camera and returns the snapshot as its inventory icon.
 * CreateIconFromRenderTexture moves the item away, has Photograph render it, puts it back and then
 * switches the studio's node off.
 */
namespace Vosk.Game;

/// <summary>A small studio on an item, which takes the photograph for its inventory slot.</summary>
public sealed class KelmIconMaker : Script
{
    private static readonly Vector3 FarFromTheLevel = new(-1000f);

    public required Camera iconCamera;
    public required RenderTexture? renderTexture;

    public Texture? CreateIconFromRenderTexture()
    {
        if (renderTexture == null)
        {
            Log.Error("RenderTexture is null");
            return null;
        }

        if (!ItemManager.instance.firstIcon)
        {
            FindAll<Light>().ForEach(light => light.Enabled = false);
        }

        ItemManager.instance.firstIcon = false;
        var item = FindAbove<ItemAttributes>().Node;
        var position = item.Position;
        // The distance keeps the level's surroundings out of the picture, and the saved position
        // brings the item back afterwards.
        item.Position = FarFromTheLevel;
        var icon = Photograph(renderTexture);
        item.Position = position;
        Node.Active = false;
        return icon;
    }

    private Texture Photograph(RenderTexture film)
    {
        // Plain white replaces the scene's ambient colour for this one render only.
        var ambient = Graphics.Ambient;
        (Graphics.Fog, Graphics.Ambient) = (false, Color.White);
        iconCamera.Target = film;
        iconCamera.Render();
        (Graphics.Fog, Graphics.Ambient) = (true, ambient);
        return Graphics.Snapshot(film);
    }
}
