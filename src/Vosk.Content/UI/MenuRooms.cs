namespace Vosk.Content;

/// <summary>What is seen behind the menus: the truck on the night road, to the right of the buttons.</summary>
public static class MenuRooms
{
    public static Template Main { get; } = Levels.OnTheRoad("Start Room - Main Menu", node =>
        {
            Drive(node);
            node.MainMenuViewpoint(new(-18.5f, 1.7f, -6.5f), new(-3, 50, 0), fieldOfView: 48f);
            MenuStarters.MainMenu(node.Child("Menu"));
        });

    public static Template Lobby { get; } = Levels.OnTheRoad("Start Room - Lobby Menu", node =>
        {
            Drive(node);
            node.LobbyViewpoint(new(-14f, 4.5f, -12f), new(10, 18, 0), fieldOfView: 48f);
            MenuStarters.LobbyMenu(node.Child("Menu"));
        });

    private static void Drive(Node node)
    {
        MenuTruck.Build(node.Child("Truck", euler: new(0, 90, 0)));
        node.PointLight(Palette.Moonlight, range: 45f, intensity: 0.7f, at: new(-13f, 11f, -9f));
        node.PointLight(Palette.Amber, range: 11f, intensity: 0.5f, at: new(-13f, 1f, -3f));

        // The avatars wait out of sight, under the road.
        var cellar = node.Child("Cellar", new(0, -8f, 0));
        cellar.Box(Joinery.Solid(10f, 1f, 10f, y: -1f));
        cellar.Room("Room", PlainRooms.Depot.Style with { Reverb = Acoustics.OpenAir }, Joinery.Solid(10f, 3f, 10f));
        cellar.SpawnPoints();
        cellar.LevelPoint(Vector3.Zero);
    }
}
