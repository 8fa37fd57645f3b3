/*
 * Keeps key bindings, toggle states and percent settings in two files, one for the defaults and
 * one for the player's current choices. StoreDefaultBindings has to capture the defaults before
 * PrepareFiles writes them and before loaded toggles or percentages are applied, or those would be
 * taken for defaults. LoadKeyBindings reads a file, passes it to ApplyLoadedKeyBindings and has
 * the file rewritten if reading met a fault. Paths turns the actions into lists of paths, and
 * ApplyPaths puts such lists back.
 */
namespace Vosk.Game;

public sealed partial class InputManager
{
    public const string DefaultFile = "DefaultKeyBindings.es3";
    public const string CurrentFile = "CurrentKeyBindings.es3";

    private const string FileKey = "KeyBindings";

    private OrderedDictionary<InputKey, List<string>> defaultBindingPaths = [];
    private OrderedDictionary<InputKey, bool> defaultInputToggleStates = [];
    private OrderedDictionary<InputPercentSetting, int> defaultInputPercentSettings = [];

    public void SaveDefaultKeyBindings() =>
        Save(
            DefaultFile,
            new KeyBindingSaveData
            {
                bindingOverrides = defaultBindingPaths,
                inputToggleStates = defaultInputToggleStates,
                inputPercentSettings = defaultInputPercentSettings,
            }
        );

    public void SaveCurrentKeyBindings() =>
        Save(
            CurrentFile,
            new KeyBindingSaveData
            {
                bindingOverrides = Paths(binding => binding.EffectivePath),
                inputToggleStates = inputToggle,
                inputPercentSettings = inputPercentSettings,
            }
        );

    /// <summary>
    /// Applies what of the file can be read. When something can't, the file is written anew from the bindings now
    /// held, so that the next launch reads it cleanly and keeps what was readable.
    /// </summary>
    public void LoadKeyBindings(string fileName)
    {
        var file = new SaveDocumentSettings(fileName);
        var faults = new List<string>();
        try
        {
            if (SaveDocument.FileExists(file))
            {
                var data = SaveDocument.Open(file).Salvage<KeyBindingSaveData?>(FileKey, faults.Add);
                ApplyLoadedKeyBindings(data ?? new());
            }
            else
            {
                // A missing file is not counted as a fault, so nothing is written in its place
                // here.
                Log.Warning($"Keybindings file not found: {fileName}");
            }
        }
        catch (IOException exception)
        {
            faults.Add(exception.Message);
        }

        if (faults.Count > 0)
        {
            faults.ForEach(fault => Log.Error($"Failed to load keybindings: {fault}"));
            // Comes after the readable part was applied, so that a rewritten current file contains
            // it.
            Rewrite(fileName);
        }
    }

    /// <summary>
    /// Merges rather than replaces: a key or setting that the data lacks keeps its present value,
    /// and a null table counts as empty.
    /// </summary>
    public void ApplyLoadedKeyBindings(KeyBindingSaveData data)
    {
        foreach (var (key, paths) in data.bindingOverrides ?? [])
        {
            ApplyPaths(key, paths);
        }

        foreach (var (key, toggle) in data.inputToggleStates ?? [])
        {
            inputToggle[key] = toggle;
        }

        foreach (var (setting, percent) in data.inputPercentSettings ?? [])
        {
            inputPercentSettings[setting] = percent;
        }
    }

    /// <summary>
    /// Changes only what is held in memory; the current file follows at the next
    /// SaveCurrentKeyBindings. Percent settings are not tied to a key and stay as they are.
    /// </summary>
    public void ResetKeyToDefault(InputKey key)
    {
        if (!defaultBindingPaths.TryGetValue(key, out var paths))
        {
            Log.Warning($"InputKey not found: {key}");
            return;
        }

        ApplyPaths(key, paths);
        if (defaultInputToggleStates.TryGetValue(key, out var toggle))
        {
            inputToggle[key] = toggle;
        }
    }

    /// <summary>
    /// The current file is rewritten from the live bindings, the default file from the captured
    /// defaults and not from what was just read. A file of another name is left alone.
    /// </summary>
    private void Rewrite(string fileName)
    {
        if (fileName == CurrentFile)
        {
            SaveCurrentKeyBindings();
        }
        else if (fileName == DefaultFile)
        {
            SaveDefaultKeyBindings();
        }
    }

    // The file is replaced unread, so that a garbled one can't stand in the way of saving.
    private static void Save(string fileName, KeyBindingSaveData data)
    {
        try
        {
            var document = new SaveDocument();
            document.Set(FileKey, data);
            document.Write(new SaveDocumentSettings(fileName));
        }
        catch (IOException exception)
        {
            // The failure ends in the log, so callers aren't told that nothing was saved.
            Log.Error($"Failed to save keybindings: {exception.Message}");
        }
    }

    private void StoreDefaultBindings()
    {
        defaultBindingPaths = Paths(binding => binding.Path);
        // Copied, because later changes to the live tables would otherwise change the defaults
        // with them.
        defaultInputToggleStates = new(inputToggle);
        defaultInputPercentSettings = new(inputPercentSettings);
    }

    private void PrepareFiles()
    {
        SaveDefaultKeyBindings();
        // The default file is written on each call, but the current one only when absent, so that
        // the player's saved choices aren't overwritten.
        if (!SaveDocument.FileExists(new SaveDocumentSettings(CurrentFile)))
        {
            SaveCurrentKeyBindings();
        }
    }

    /// <summary>
    /// Keeps the paths in binding order, as position is all that ApplyPaths has to match them by.
    /// </summary>
    private OrderedDictionary<InputKey, List<string>> Paths(Func<InputBinding, string> pathOf) =>
        new(inputActions.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Bindings.Select(pathOf).ToList())));

    /// <summary>
    /// Zip stops at the shorter list: with four bindings and two stored paths, the last two
    /// bindings keep what they have. An empty path likewise leaves its binding alone, and a key
    /// without an action or a null list changes nothing.
    /// </summary>
    private void ApplyPaths(InputKey key, List<string>? paths)
    {
        foreach (var (binding, path) in (GetAction(key)?.Bindings ?? []).Zip(paths ?? []))
        {
            if (!string.IsNullOrEmpty(path))
            {
                binding.OverridePath = path;
            }
        }
    }
}
