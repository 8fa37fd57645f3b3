namespace Vosk.Game;

/// <summary>What is remembered from scene to scene until the program ends.</summary>
public sealed class GameDirectorStatic
{
    private bool catchCutscenePlayed;

    public static bool CatchCutscenePlayed
    {
        get => World.Current.Owned<GameDirectorStatic>().catchCutscenePlayed;
        set => World.Current.Owned<GameDirectorStatic>().catchCutscenePlayed = value;
    }
}
