namespace Vosk.Game;

/// <summary>Names the device setting that the widget beside it edits.</summary>
public sealed class MenuSetting : Script
{
    public required DataDirector.Setting setting;
    public int settingValue;
    public string settingName = "";

    protected override void OnStart() => FetchValues();

    public void FetchValues()
    {
        settingValue = DataDirector.instance.SettingValueFetch(setting);
        settingName = DataDirector.instance.SettingNameGet(setting) ?? "";
    }
}
