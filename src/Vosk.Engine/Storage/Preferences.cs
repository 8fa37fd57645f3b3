/*
 * Holds integers by name in a dictionary that belongs to the current world, read from a JSON file
 * on first use and written back whole by each Set. Storage failures are logged and not thrown, so
 * play goes on with the values in memory.
 */
using System.Text.Json;

namespace Vosk.Engine;

/// <summary>Small named integers that last between launches.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static Dictionary<string, int> Values => World.Current.Owned(FileName, Load);

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int Get(string key, int fallback = 0) => Values.GetValueOrDefault(key, fallback);

    public static void Set(string key, int value)
    {
        // Memory changes before the write, so Get answers with the new value even if storing it
        // fails.
        Values[key] = value;
        try
        {
            World.Current.Data.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (IOException exception)
        {
            Log.Error($"Could not store the preferences: {exception.Message}");
        }
    }

    private static Dictionary<string, int> Load()
    {
        var data = World.Current.Data;
        try
        {
            // A file that holds just the JSON word null deserializes to null, hence the fallback
            // to an empty dictionary.
            return data.Exists(FileName)
                ? JsonSerializer.Deserialize<Dictionary<string, int>>(data.Read(FileName)) ?? []
                : [];
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Warning($"Could not read the preferences: {exception.Message}");
            return [];
        }
    }
}
