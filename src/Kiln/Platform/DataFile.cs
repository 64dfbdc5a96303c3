namespace Kiln;

/// <summary>
/// Reads the small files of the data folder, and tells one that is damaged from one that cannot be reached: a damaged file
/// is set aside, while one that cannot be reached may hold all that it held and must be left as it is.
/// </summary>
public static class DataFile
{
    /// <summary>Thousands of times what a save or the preferences hold, and far from what would fill the memory.</summary>
    public const int MAX_BYTES = 16 << 20;

    /// <summary>The file's text, as <see cref="File.ReadAllText(string)"/> reads it, or null when there is no file.</summary>
    /// <exception cref="InvalidDataException">The file is larger than any such file: it counts as damaged.</exception>
    /// <exception cref="IOException">The file cannot be read: the disk fails, say.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? ReadText(string path)
    {
        if (!File.Exists(path))
            return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > MAX_BYTES)
            throw new InvalidDataException(
                $"It holds {stream.Length} bytes, more than the {MAX_BYTES} that such a file may hold."
            );

        // The length alone would let through a file that tells none, such as a device.
        var content = new MemoryStream(stream.CanSeek ? (int)stream.Length : 0);
        var chunk = new byte[16 * 1024];
        for (int read; (read = stream.Read(chunk)) > 0; content.Write(chunk, 0, read))
        {
            if (content.Length + read > MAX_BYTES)
                throw new InvalidDataException($"It holds more than the {MAX_BYTES} bytes that such a file may hold.");
        }
        content.Position = 0;
        using var reader = new StreamReader(content, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
