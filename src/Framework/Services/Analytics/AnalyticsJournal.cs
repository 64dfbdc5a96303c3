using System.Buffers;
using System.Text.Json;

/// <summary>The file in the data folder that all analytics events end up in, one JSON object a line.</summary>
public static class AnalyticsJournal
{
    /// <summary>A file of this many bytes is set aside, in place of the one set aside before.</summary>
    public const int MAX_FILE_SIZE = 1 << 20;

    private static bool _hasWarned;

    public static string FilePath => Path.Combine(Application.DataFolder, "analytics.jsonl");

    internal static void Append(string type, string name, Action<Utf8JsonWriter> writeDetails)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("type", type);
            json.WriteString("event", name);
            writeDetails(json);
            json.WriteEndObject();
        }
        line.Write("\n"u8);

        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            var file = new FileInfo(FilePath);
            if (file.Exists && file.Length + line.WrittenCount > MAX_FILE_SIZE)
                file.MoveTo(Path.ChangeExtension(FilePath, "previous.jsonl"), overwrite: true);
            File.AppendAllBytes(FilePath, line.WrittenSpan);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                EngineLog.Warning($"[ANALYTICS] Cannot write {FilePath}: {exception.Message}");
            _hasWarned = true;
        }
    }
}
