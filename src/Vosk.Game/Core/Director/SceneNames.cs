namespace Vosk.Game;

/// <summary>The scenes that the rules load.</summary>
public static class SceneNames
{
    /// <summary>Every level and menu.</summary>
    public const string Main = "Main";

    /// <summary>Where players wait for each other between two levels.</summary>
    public const string Reload = "Reload";

    public const string LobbyJoin = "LobbyJoin";
}
