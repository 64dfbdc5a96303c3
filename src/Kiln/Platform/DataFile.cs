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
    /// <remarks>A folder counts as no file. A pipe, a device or a socket is never opened the way that would wait for it.</remarks>
    /// <exception cref="InvalidDataException">The file is larger than any such file: it counts as damaged.</exception>
    /// <exception cref="NotRegularFileException">A pipe, a device or a socket stands there: it cannot be read.</exception>
    /// <exception cref="IOException">The file cannot be read: the disk fails, say.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? ReadText(string path)
    {
        using var file = RegularFile.OpenRead(path);
        if (file is null)
            return null;
        using var stream = new FileStream(file, FileAccess.Read, bufferSize: 0);
        if (stream.Length > MAX_BYTES)
            throw new InvalidDataException(
                $"It holds {stream.Length} bytes, more than the {MAX_BYTES} that such a file may hold."
            );

        // A file of the system may tell a length that is not its own, or none.
        var content = new MemoryStream((int)stream.Length);
        var chunk = new byte[16 * 1024];
        RegularFile.Read(
            path,
            () =>
            {
                for (int read; (read = stream.Read(chunk)) > 0; content.Write(chunk, 0, read))
                {
                    if (content.Length + read > MAX_BYTES)
                        throw new InvalidDataException(
                            $"It holds more than the {MAX_BYTES} bytes that such a file may hold."
                        );
                }
            }
        );
        content.Position = 0;
        using var reader = new StreamReader(content, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
