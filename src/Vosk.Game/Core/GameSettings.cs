namespace Vosk.Game;

/// <summary>The build's settings, read from vosk.json and the command line.</summary>
public sealed record GameSettings
{
    public static GameSettings Current => World.Current.Owned(typeof(GameSettings), static () => new GameSettings());

    public string SavePassword { get; init; } = "";
    public string Nickname { get; init; } = "Boss";
    public string RoomName { get; init; } = "VOSK";

    /// <summary>The UDP port on which this program runs the room server, if it does.</summary>
    public int? Host { get; init; }

    /// <summary>Somebody else's room server, as HOST:PORT.</summary>
    public string Server { get; init; } = "";

    /// <summary>The secret that a room's players share.</summary>
    public string Key { get; init; } = "";

    /// <summary>The privacy page's web address. Without one, the menu has no button for it.</summary>
    public string PrivacyAddress { get; init; } = "";

    /// <summary>Shows the on-screen controls in place of keyboard and mouse.</summary>
    public bool Touch { get; init; }

    /// <summary>Turns on the developers' switchboard and aids. Only the workbench sets it.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool Editor { get; init; }

    /// <summary>Gives a new world these settings.</summary>
    public void Install(World world) => world.Owned(typeof(GameSettings), () => this);

    // The generated text would put the password and the key into any log that prints the settings.
    public override string ToString() => nameof(GameSettings);
}
