namespace Vosk.Content;

/// <summary>The scene of every level and menu. What it shows is up to the run manager's current level.</summary>
public static class MainScene
{
    public static SceneTemplate Template { get; } = new(SceneNames.Main, Build);

    // Scripts run in this order, and each builder may look for what an earlier one has made.
    private static void Build(Node root)
    {
        PersistentManagers.Build(root);
        SharedAssets.Build(root);
        CameraRig.Build(root);
        PlayerRig.Build(root);
        SoundServices.Build(root);
        SurfaceSounds.Build(root);
        Directors.Build(root);
        LevelServices.Build(root);
        HandTools.Build(root);
        HudScreens.Build(root);
        MenuScreens.Build(root);
    }
}
