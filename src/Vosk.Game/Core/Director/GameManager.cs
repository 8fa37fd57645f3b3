/*
 * Keeps the game mode and a voice setting for each player name in one object registered as
 * persistent; Multiplayer compares the stored mode with MultiplayerMode.
 */
namespace Vosk.Game;

/// <summary>Remembers, across scenes, whether the game is played alone or in a room.</summary>
public sealed class GameManager : Script
{
    public const int SingleplayerMode = 0;
    public const int MultiplayerMode = 1;

    private const float DefaultVoiceVolume = 0.5f;

    public int gameMode = SingleplayerMode;
    public bool localTest;

    private readonly Dictionary<string, float> playerMicrophoneSettings = [];

    public static GameManager instance => Instances.Of<GameManager>();

    protected override void OnCreate() => Instances.SetPersistent(this);

    public static bool Multiplayer() => instance.gameMode == MultiplayerMode;

    public void SetGameMode(int mode) => gameMode = mode;

    public void PlayerMicrophoneSettingSet(string name, float value) => playerMicrophoneSettings[name] = value;

    /// <summary>
    /// A name without a stored value gets 0.5, and asking does not store anything.
    /// </summary>
    public float PlayerMicrophoneSettingGet(string name) =>
        playerMicrophoneSettings.GetValueOrDefault(name, DefaultVoiceVolume);
}
