namespace Vosk.Game;

/// <summary>Puts a picture from the shared pool on its canvas, so that no picture hangs twice until all have hung.</summary>
public sealed class CanvasAssigner : Script
{
    /// <summary>The pictures not yet hung, shared by every canvas for as long as the program runs.</summary>
    public static List<Texture> AvailableTextures => World.Current.Owned<Pool>().Textures;

    protected override void OnCreate() => AssignRandomTexture();

    public void AssignRandomTexture()
    {
        if (AvailableTextures.Count == 0)
        {
            CanvasList.PopulateAvailableTextures();
        }

        if (AvailableTextures.Count == 0)
        {
            return;
        }

        // Its own stream, seeded by where it hangs, leaves the game's shared random numbers as they were.
        var index = RandomStream.Of(Node).Range(0, AvailableTextures.Count);
        var picture = AvailableTextures[index];
        AvailableTextures.RemoveAt(index);
        if (TryGet<Renderer>(out var canvas))
        {
            canvas.Material.Texture = picture;
        }
    }

    // Owned by the world, like all that outlives a scene, so that peers sharing one process each keep their own.
    private sealed class Pool
    {
        public List<Texture> Textures { get; } = [];
    }
}
