namespace Vosk.Game;

/// <summary>The settings as their file holds them: values by member name.</summary>
public sealed class SettingsSaveData
{
    public OrderedDictionary<string, int> settingsValue = [];
}
