using System.Text.Json;

namespace Kiln;

/// <summary>A few named texts that outlive the process, in one file of the data folder.</summary>
public static class Preferences
{
    // Set when the file must not be written over: it could not be read, or it is damaged and could not be moved aside.
    private static OrderedDictionary<string, string?>? _unsaved;

    private static string FilePath => Path.Join(Application.DataFolder, "preferences.json");

    public static string GetString(string key, string fallback = "") => Read().GetValueOrDefault(key) ?? fallback;

    /// <summary>Stores a text at once. A failed write is logged and leaves the stored texts as they were.</summary>
    public static void SetString(string key, string value)
    {
        var values = Read();
        values[key] = value;
        if (_unsaved is not null)
            return;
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
        if (_unsaved is not null)
            return _unsaved;
        string? text;
        try
        {
            text = DataFile.ReadText(FilePath);
        }
        catch (InvalidDataException error)
        {
            return Damaged(error.Message);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            EngineLog.Warning(
                $"The preferences at {FilePath} could not be read, and are left as they are; until the next launch they count as empty: {error.Message}"
            );
            return _unsaved = [];
        }
        if (text is null)
            return [];
        try
        {
            return JsonSerializer.Deserialize<OrderedDictionary<string, string?>>(text)
                ?? throw new JsonException("The file holds no object.");
        }
        catch (JsonException error)
        {
            return Damaged(error.Message);
        }
    }

    private static OrderedDictionary<string, string?> Damaged(string reason)
    {
        // Moved, not copied, so that the next read finds no file and the damage is told of once.
        var kept = DamagedFile.SetAside(FilePath);
        EngineLog.Warning(
            kept is null
                ? $"The preferences at {FilePath} could not be read and count as empty; they could not be moved aside, and are left as they are: {reason}"
                : $"The preferences at {FilePath} could not be read and count as empty; they are kept in {kept}."
        );
        return kept is null ? _unsaved = [] : [];
    }
}
