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
        return file is null ? null : RegularFile.ReadAllText(path, file, MAX_BYTES);
    }
}
