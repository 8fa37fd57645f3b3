namespace Vosk.Game;

/// <summary>A sub page of the settings: saves them as it closes, and can reset its own kind.</summary>
public sealed class MenuPageSettingsPage : Script
{
    public required DataDirector.SettingType settingType;

    private bool saveSettings;

    // A page is destroyed in its first closing frame, so a frame of this script could miss that state.
    protected override void OnStart() => Get<MenuPage>().onPageEnd += SaveSettings;

    // A level that changes under an open page takes it away unclosed; what was changed on it is kept all the same.
    protected override void OnDestroy()
    {
        if (!saveSettings && DataDirector.instance != null)
        {
            SaveSettings();
        }
    }

    public void SaveSettings()
    {
        DataDirector.instance.SaveSettings();
        saveSettings = true;
    }

    public void ResetSettings()
    {
        DataDirector.instance.ResetSettingTypeToDefault(settingType);
        MenuManager.instance.PageReplaceAddedOnTop(Get<MenuPage>().menuPageIndex);
        switch (settingType)
        {
            case DataDirector.SettingType.Audio:
                AudioManager.instance.UpdateAll();
                break;
            case DataDirector.SettingType.Gameplay:
                GameplayManager.instance.UpdateAll();
                break;
            case DataDirector.SettingType.Graphics:
                GraphicsManager.instance.UpdateAll();
                break;
        }
    }
}
