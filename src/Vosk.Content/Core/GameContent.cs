namespace Vosk.Content;

/// <summary>The way into the game's content.</summary>
public static class GameContent
{
    public static Catalog Catalog { get; } = new(typeof(GameContent).Assembly);

    /// <summary>Makes an empty world that runs by this game's settings.</summary>
    public static World CreateWorld(WorldOptions options, GameSettings settings)
    {
        var world = new World(options with { Collisions = Layers.Collisions });
        settings.Install(world);
        return world;
    }
}
