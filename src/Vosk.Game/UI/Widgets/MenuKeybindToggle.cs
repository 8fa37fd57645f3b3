namespace Vosk.Game;

/// <summary>Lets the switch beside it choose whether a key toggles or must be held.</summary>
public sealed class MenuKeybindToggle : Script
{
    public required InputKey inputKey;

    public void ToggleRebind1() => InputManager.instance.InputToggleRebind(inputKey, true);

    public void ToggleRebind2() => InputManager.instance.InputToggleRebind(inputKey, false);

    public void FetchSetting() =>
        Get<MenuTwoOptions>().startSettingFetch = InputManager.instance.InputToggleGet(inputKey);
}
