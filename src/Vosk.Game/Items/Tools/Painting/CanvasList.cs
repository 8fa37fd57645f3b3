namespace Vosk.Game;

/// <summary>Fills the pool of pictures that the canvases draw from, anew in each scene that holds one.</summary>
public sealed class CanvasList : Script
{
    protected override void OnCreate() => PopulateAvailableTextures();

    public static void PopulateAvailableTextures()
    {
        CanvasAssigner.AvailableTextures.Clear();
        var loaded = Vosk.Engine.World.Current.Catalog.All<CanvasPicture>();
        if (loaded.Count == 0)
        {
            Log.Warning("No textures were loaded from the Resources/Canvas folder.");
        }

        foreach (var picture in loaded)
        {
            if (picture.Texture == null)
            {
                Log.Warning("A texture was found but is not a Texture2D or could not be cast to Texture2D.");
                continue;
            }

            CanvasAssigner.AvailableTextures.Add(picture.Texture);
        }
    }
}
