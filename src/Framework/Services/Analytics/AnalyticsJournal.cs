using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

/// <summary>The file in the data folder that all analytics events end up in, one JSON object a line.</summary>
public static class AnalyticsJournal
{
    /// <summary>A file of this many bytes is set aside, in place of the one set aside before.</summary>
    public const int MAX_FILE_SIZE = 1 << 20;

    // Reused for every line, and the file kept open between them, so that an event in play allocates nothing.
    private static readonly ArrayBufferWriter<byte> Line = new();
    private static readonly Utf8JsonWriter Json = new(Line);

    private static bool _hasWarned;
    private static SafeFileHandle? _file;
    private static string? _openFolder;

    public static string FilePath => Path.Combine(Application.DataFolder, "analytics.jsonl");

    internal static void Append(string type, string name, Action<Utf8JsonWriter> writeDetails) =>
        Append(type, name, writeDetails, static (json, write) => write(json));

    internal static void Append<TState>(
        string type,
        string name,
        TState state,
        Action<Utf8JsonWriter, TState> writeDetails
    )
    {
        Line.ResetWrittenCount();
        Json.Reset(Line);
        Json.WriteStartObject();
        Json.WriteString("type", type);
        Json.WriteString("event", name);
        writeDetails(Json, state);
        Json.WriteEndObject();
        Json.Flush();
        Line.Write("\n"u8);

        try
        {
            var file = Open();
            var length = RandomAccess.GetLength(file);
            if (length > 0 && length + Line.WrittenCount > MAX_FILE_SIZE)
            {
                Close();
                File.Move(FilePath, Path.ChangeExtension(FilePath, "previous.jsonl"), overwrite: true);
                (file, length) = (Open(), 0);
            }
            RandomAccess.Write(file, Line.WrittenSpan, length);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Close();
            if (!_hasWarned)
                EngineLog.Warning($"[ANALYTICS] Cannot write {FilePath}: {exception.Message}");
            _hasWarned = true;
        }
    }

    private static SafeFileHandle Open()
    {
        if (_file is { IsClosed: false } && _openFolder == Application.DataFolder)
            return _file;
        Close();
        Directory.CreateDirectory(Application.DataFolder);
        // A pipe in the file's place would hold the game until something read it.
        _file = RegularFile.OpenWrite(FilePath, FileShare.ReadWrite | FileShare.Delete);
        _openFolder = Application.DataFolder;
        Application.Quitting -= Close;
        Application.Quitting += Close;
        return _file;
    }

    private static void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
