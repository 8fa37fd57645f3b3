namespace Vosk.Game;

/// <summary>What a key-binding file holds. A file may lack any of the tables.</summary>
public sealed class KeyBindingSaveData
{
    public OrderedDictionary<InputKey, List<string>>? bindingOverrides;
    public OrderedDictionary<InputKey, bool>? inputToggleStates;
    public OrderedDictionary<InputPercentSetting, int>? inputPercentSettings;
}
