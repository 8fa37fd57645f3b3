using System.Globalization;

namespace Vosk.Game;

public sealed partial class DataDirector
{
    private const string FileName = "SettingsData.es3";
    private const string SettingsKey = "Settings";
    private const string ColorKey = "PlayerBodyColor";
    private const string MicrophoneKey = "micDevice";

    public string micDevice = "";

    private string playerBodyColor = "0";

    private static SaveDocumentSettings SettingsFile => new(FileName);

    /// <summary>Reads the window mode before any scene stands. Like its default, an unreadable one is full screen.</summary>
    public static bool StoresFullScreen() => (StoredValue(Setting.WindowMode) ?? 0) == 0;

    /// <summary>Reads a setting from the file before any scene stands, or answers null if none is stored.</summary>
    public static int? StoredValue(Setting setting)
    {
        try
        {
            var stored = SaveDocument.Load<SettingsSaveData>(SettingsKey, SettingsFile);
            return stored.settingsValue.TryGetValue(setting.ToString(), out var value) ? value : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void SaveSettings()
    {
        var stored = new SettingsSaveData();
        foreach (var (setting, value) in settingsValue)
        {
            stored.settingsValue[setting.ToString()] = value;
        }

        Store(document =>
        {
            document.Set(SettingsKey, stored);
            document.Set(ColorKey, playerBodyColor);
            document.Set(MicrophoneKey, micDevice);
        });
    }

    public void ColorSetBody(int colorID)
    {
        playerBodyColor = colorID.ToString(CultureInfo.InvariantCulture);
        Store(document => document.Set(ColorKey, playerBodyColor));
    }

    /// <summary>A stored colour that is no number counts as 0.</summary>
    public int ColorGetBody()
    {
        try
        {
            playerBodyColor = TextOr(SaveDocument.Open(SettingsFile), ColorKey, playerBodyColor);
        }
        catch (IOException exception)
        {
            Log.Warning($"Failed to load settings: {exception.Message}");
        }

        return int.TryParse(playerBodyColor, CultureInfo.InvariantCulture, out var color) ? color : 0;
    }

    private static string TextOr(SaveDocument document, string key, string fallback) =>
        document.Has(key) ? document.Get<string?>(key) ?? fallback : fallback;

    private static void Store(Action<SaveDocument> change, bool afresh = false)
    {
        try
        {
            var document = afresh ? new SaveDocument() : SaveDocument.Open(SettingsFile);
            change(document);
            document.Write(SettingsFile);
        }
        catch (IOException exception)
        {
            Log.Error($"Failed to save settings: {exception.Message}");
        }
    }

    private void LoadSettings()
    {
        if (!SaveDocument.FileExists(SettingsFile))
        {
            SaveSettings();
            return;
        }

        try
        {
            var document = SaveDocument.Open(SettingsFile);
            ApplyValues(document);
            playerBodyColor = TextOr(document, ColorKey, playerBodyColor);
            micDevice = TextOr(document, MicrophoneKey, micDevice);
        }
        catch (IOException exception)
        {
            Log.Error($"Failed to load settings: {exception.Message}");
            Store(document => document.Set(ColorKey, playerBodyColor), afresh: true);
            SaveSettings();
        }
    }

    private void ApplyValues(SaveDocument document)
    {
        if (!document.Has(SettingsKey))
        {
            Log.Warning($"Key 'Settings' not found in file: {SettingsFile.FullPath}");
            return;
        }

        foreach (var (name, value) in document.Get<SettingsSaveData>(SettingsKey).settingsValue)
        {
            if (Enum.TryParse<Setting>(name, out var setting) && settingsValue.ContainsKey(setting))
            {
                settingsValue[setting] = value;
            }
        }
    }
}
