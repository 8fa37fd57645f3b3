namespace Vosk.Game;

/// <summary>The device's settings. A change lasts beyond this launch only once it is saved.</summary>
public sealed partial class DataDirector : Script
{
    private readonly Dictionary<Setting, string> settingsName = [];
    private readonly OrderedDictionary<Setting, int> settingsValue = [];
    private readonly Dictionary<Setting, int> defaultSettingsValue = [];
    private readonly Dictionary<SettingType, List<Setting>> settings = [];

    public static DataDirector instance => Instances.Of<DataDirector>();

    protected override void OnCreate()
    {
        if (Instances.SetPersistent(this))
        {
            RegisterSettings();
            LoadSettings();
        }
    }

    public int SettingValueFetch(Setting setting) => settingsValue.GetValueOrDefault(setting);

    /// <summary>A percentage as a share of 1.</summary>
    public float SettingValueFetchFloat(Setting setting) => SettingValueFetch(setting) / 100f;

    public string? SettingNameGet(Setting setting) => settingsName.GetValueOrDefault(setting);

    public void SettingValueSet(Setting setting, int value)
    {
        if (settingsValue.ContainsKey(setting))
        {
            settingsValue[setting] = value;
        }
        else
        {
            Log.Warning($"Setting not found: {setting}");
        }
    }

    public void ResetSettingToDefault(Setting setting)
    {
        if (defaultSettingsValue.TryGetValue(setting, out var value))
        {
            settingsValue[setting] = value;
        }
        else
        {
            Log.Warning($"Default value not found for setting: {setting}");
        }
    }

    public void ResetSettingTypeToDefault(SettingType type)
    {
        if (settings.TryGetValue(type, out var group))
        {
            group.ForEach(ResetSettingToDefault);
        }
        else
        {
            Log.Warning($"SettingType not found: {type}");
        }
    }

    public void RunsPlayedAdd()
    {
        settingsValue[Setting.RunsPlayed]++;
        SaveSettings();
    }

    public void TutorialPlayed()
    {
        settingsValue[Setting.TutorialPlayed] = 1;
        SaveSettings();
    }

    /// <summary>Deletes the current run's save if the run is lost, or is left before any level was completed.</summary>
    public void SaveDeleteCheck(bool _leaveGame)
    {
        var run = RunManager.instance;
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        // A run begun for friends is written before its room is open. Left from the lobby menu before its first level,
        // because the room could not be opened or nobody was waited for any longer, it would stay on the saves page as
        // a run to go on.
        var neverPlayed = StatsManager.instance.saveFileIsNew && run.levelsCompleted == 0;
        if (_leaveGame && neverPlayed && KelmFunc.RunIsLobbyMenu())
        {
            KelmFunc.SaveFileDelete(StatsManager.instance.saveFileCurrent);
            return;
        }

        var left = run.levelPrevious;
        var outsideRun =
            left == run.levelTutorial
            || left == run.levelLobbyMenu
            || left == run.levelMainMenu
            || left == run.levelRecording;
        if (outsideRun)
        {
            return;
        }

        var wipedOut = run.allPlayersDead && left != run.levelLobby && left != run.levelShop;
        if (KelmFunc.RunIsArena() || wipedOut || (_leaveGame && run.levelsCompleted == 0))
        {
            KelmFunc.SaveFileDelete(StatsManager.instance.saveFileCurrent);
        }
    }

    private void SettingAdd(SettingType type, Setting setting, string name, int value)
    {
        settings.TryAdd(type, []);
        settings[type].Add(setting);
        if (!settingsName.TryAdd(setting, name))
        {
            Log.Error($"Setting already exists: {setting} {name}");
            return;
        }

        settingsValue[setting] = value;
        defaultSettingsValue[setting] = value;
    }
}
