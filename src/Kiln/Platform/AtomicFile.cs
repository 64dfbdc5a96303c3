using System.Text;

namespace Kiln;

/// <summary>Replaces a file in one step: at any instant, crash or not, it holds the old content or the new.</summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 without a byte-order mark. When this throws, the old file is still whole.</summary>
    public static void Write(string path, string text)
    {
        var temporary = path + ".tmp";
        using var writing = WriteGate.Hold();
        try
        {
            MakeWay(temporary);
            // Made anew: whatever came to stand at the name since would be written through, a link to its target.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Discard(temporary);
            throw;
        }
    }

    /// <summary>Whether an exception is the file system's refusal (no space, no permission) and not a bug.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Removes what a crash left at the name, or anything else put there; a folder stays and fails the write.</summary>
    private static void MakeWay(string temporary)
    {
        var kind = RegularFile.KindAt(temporary);
        if (kind is FileKind.None or FileKind.Folder)
            return;
        // Removing a link removes the link alone, never what it names.
        File.Delete(temporary);
        if (kind != FileKind.Regular)
            EngineLog.Warning(
                $"{temporary} was {kind.Described()}, not a file of the game's own; it is removed, and the file is written anew."
            );
    }

    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // The failed write is what the caller must hear of, and the next one reuses the name.
        }
    }
}
