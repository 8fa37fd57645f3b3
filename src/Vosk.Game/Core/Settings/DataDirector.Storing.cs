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

    /// <summary>
    /// Reads a setting before any scene stands, as the director will load it: the value in the file, else its
    /// default. A setting that has no value answers null.
    /// </summary>
    public static int? StoredValue(Setting setting)
    {
        var fallback = DefaultOf(setting);
        try
        {
            var stored = SaveDocument.Open(SettingsFile).Salvage<SettingsSaveData>(SettingsKey, _ => { });
            return fallback != null && stored.settingsValue.TryGetValue(setting.ToString(), out var value)
                ? value
                : fallback;
        }
        catch (IOException)
        {
            return fallback;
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

    // A value that can't be read falls back to its default alone, and the file is written anew, so that the rest of
    // the player's choices are kept and the next launch finds a clean file.
    private void LoadSettings()
    {
        if (!SaveDocument.FileExists(SettingsFile))
        {
            SaveSettings();
            return;
        }

        var faults = new List<string>();
        try
        {
            var document = SaveDocument.Open(SettingsFile);
            Reading(() => ApplyValues(document, faults.Add), faults);
            Reading(() => playerBodyColor = TextOr(document, ColorKey, playerBodyColor), faults);
            Reading(() => micDevice = TextOr(document, MicrophoneKey, micDevice), faults);
        }
        catch (IOException exception)
        {
            faults.Add(exception.Message);
        }

        if (faults.Count > 0)
        {
            faults.ForEach(fault => Log.Error($"Failed to load settings: {fault}"));
            Store(document => document.Set(ColorKey, playerBodyColor), afresh: true);
            SaveSettings();
        }
    }

    private static void Reading(Action read, List<string> faults)
    {
        try
        {
            read();
        }
        catch (SaveDocumentException exception)
        {
            faults.Add(exception.Message);
        }
    }

    private void ApplyValues(SaveDocument document, Action<string> leftOut)
    {
        if (!document.Has(SettingsKey))
        {
            Log.Warning($"Key 'Settings' not found in file: {SettingsFile.FullPath}");
            return;
        }

        foreach (var (name, value) in document.Salvage<SettingsSaveData>(SettingsKey, leftOut).settingsValue)
        {
            if (Enum.TryParse<Setting>(name, out var setting) && settingsValue.ContainsKey(setting))
            {
                settingsValue[setting] = value;
            }
        }
    }
}
