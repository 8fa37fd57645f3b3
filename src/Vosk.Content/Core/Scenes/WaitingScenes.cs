namespace Vosk.Content;

/// <summary>The dark scenes in which players wait for each other.</summary>
public static class WaitingScenes
{
    public static SceneTemplate Reload { get; } = new(SceneNames.Reload, root => AwaitEverybody(root));

    /// <summary>The developers' short way into a room, which joins it as soon as the server answers.</summary>
    public static SceneTemplate LobbyJoin { get; } = new(SceneNames.LobbyJoin, root =>
        {
            var screen = Darkness(root);
            screen.Heading("JOINING", 16f, Palette.Ash).At(Anchor.Center);
            var connection = screen.Add(new NetworkConnect { punVoiceClient = Voices.Client });
            connection.onConnected += connection.TryJoiningRoom;
        });

    private static void AwaitEverybody(Node root)
    {
        var screen = Darkness(root);
        screen.Add(new NetworkView());
        screen.Add(new ReloadScene());
    }

    private static Node Darkness(Node root)
    {
        var canvas = root.Canvas("Waiting");
        canvas.Panel(Color.Black).Cover();
        return canvas;
    }
}
