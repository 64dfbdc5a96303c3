using System.Text.Json;

namespace Kiln;

/// <summary>A few named texts that outlive the process, in one file of the data folder.</summary>
public static class Preferences
{
    private static string FilePath => Path.Join(Application.DataFolder, "preferences.json");

    public static string GetString(string key, string fallback = "") => Read().GetValueOrDefault(key) ?? fallback;

    /// <summary>Stores a text at once. A failed write is logged and leaves the stored texts as they were.</summary>
    public static void SetString(string key, string value)
    {
        var values = Read();
        values[key] = value;
        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            AtomicFile.Write(FilePath, JsonSerializer.Serialize(values));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            EngineLog.Error($"The preferences could not be written to {FilePath}: {error.Message}");
        }
    }

    private static OrderedDictionary<string, string?> Read()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            return JsonSerializer.Deserialize<OrderedDictionary<string, string?>>(File.ReadAllText(FilePath))
                ?? throw new JsonException("The file holds no object.");
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            // Moved, not copied, so that the next read finds no file and the damage is told of once.
            var kept = DamagedFile.SetAside(FilePath);
            EngineLog.Warning(
                kept is null
                    ? $"The preferences at {FilePath} could not be read and count as empty."
                    : $"The preferences at {FilePath} could not be read and count as empty; they are kept in {kept}."
            );
            return [];
        }
    }
}
