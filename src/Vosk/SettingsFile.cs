/*
 * Merges the JSON file of each folder that has one, in the order given, and converts the result to
 * GameSettings. Without files, the defaults come back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vosk;

/// <summary>Reads the build's settings.</summary>
internal static class SettingsFile
{
    private const string Name = "vosk.json";

    /// <summary>Each folder's file, if it has one, overrides those before it, setting by setting.</summary>
    public static GameSettings Read(params DiskFolder[] folders)
    {
        // Ignoring case lets "Host" in a later file replace "host" from an earlier one.
        var merged = new JsonObject(new JsonNodeOptions { PropertyNameCaseInsensitive = true });
        var settings = new GameSettings();
        foreach (var folder in folders.Where(folder => folder.Exists(Name)))
        {
            try
            {
                // The JSON parser rejects a leading byte order mark.
                var text = folder.ReadText(Name).TrimStart('\uFEFF');
                foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonNode?>>(text) ?? [])
                {
                    merged[key] = value ?? throw new JsonException($"'{key}' has no value.");
                }

                // Converted after each file, inside the try, so a value of the wrong type is
                // blamed on the file that brought it.
                settings = merged.Deserialize<GameSettings>(JsonSerializerOptions.Web)!;
            }
            catch (Exception exception) when (exception is JsonException or IOException)
            {
                throw new LaunchFailure($"Cannot read '{Path.Combine(folder.Root, Name)}'. {exception.Message}");
            }
        }

        return settings;
    }
}
