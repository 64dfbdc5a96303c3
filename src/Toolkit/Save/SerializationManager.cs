using System.Globalization;
using System.Text.Json;

namespace QuillonTools.Core.Save;

/// <summary>Writes objects to JSON files and reads them back. Failures are logged and answered with false or null.</summary>
public static class SerializationManager
{
    private const int MAX_CANDIDATES = 1000;
    private const int COUNTER_DIGITS = 4;

    /// <summary>What a save's load says of a file that it must not write over.</summary>
    internal const string LEFT_AS_IT_IS = "It is left as it is, and this launch plays without saving it.";

    /// <summary>What a write does about a file that exists.</summary>
    public enum ExistingFileResolveMode
    {
        Replace,

        /// <summary>Writes to the first free numbered name: "score_0001.save", "score_0002.save" and so on.</summary>
        Increment,

        /// <summary>Writes nothing.</summary>
        Ignore,
    }

    /// <summary>Writes the file in one step: whatever happens meanwhile, it is the old save or the new one.</summary>
    public static bool SaveToJson(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode)
    {
        try
        {
            if (!ResolvePathConflict(filePath, out var resolvedPath, fileResolveMode))
            {
                EngineLog.Error("[Save] Error, can not solve conflict with file path name " + filePath);
                return false;
            }
            AtomicFile.Write(resolvedPath, Json.Write(dataToSave));
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            EngineLog.Error($"[Save] Error, fail to write file at {filePath}: {error.Message}");
            return false;
        }
    }

    /// <summary>How reading a file ended.</summary>
    internal enum Reading
    {
        Read,
        Missing,

        /// <summary>The text is not that of the object.</summary>
        Damaged,

        /// <summary>The file is larger than any save: damaged too, and not worth a copy.</summary>
        TooLarge,

        /// <summary>The disk or the permissions refused: the file may hold all that it held.</summary>
        Unreachable,
    }

    /// <summary>Reads a file over an object. A missing or unreadable file changes nothing.</summary>
    public static bool OverwriteFromJson(object dataToOverwrite, string filePath) =>
        Told(ReadOver(dataToOverwrite, filePath, null), filePath) == Reading.Read;

    public static T? LoadFromJson<T>(string filePath)
        where T : class
    {
        T? loaded = null;
        Told(TryRead(filePath, text => loaded = Json.Read<T>(text)), filePath);
        return loaded;
    }

    /// <summary>Reads a file over an object, quietly; a number that its field cannot hold only fails when no one hears of it.</summary>
    internal static (Reading Outcome, string Reason) ReadOver(
        object target,
        string filePath,
        Json.UnfitNumber? unfit
    ) => TryRead(filePath, text => Json.ReadOver(text, target, unfit));

    /// <summary>Logs a failed read, with what follows from it when that is not the end.</summary>
    internal static Reading Told((Reading Outcome, string Reason) reading, string filePath, string then = "")
    {
        var line = reading.Outcome switch
        {
            Reading.Damaged or Reading.TooLarge or Reading.Unreachable =>
                $"[Save] Error, fail to load file at {filePath}: {reading.Reason}",
            _ => null,
        };
        if (line is not null)
            EngineLog.Error(then == "" ? line : $"{line.TrimEnd('.')}. {then}");
        return reading.Outcome;
    }

    /// <summary>Creates the file's folder, then chooses the path to write to.</summary>
    public static bool ResolvePathConflict(string filePath, out string newFilePath, ExistingFileResolveMode mode)
    {
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        return ResolveExistingFile(mode, filePath, out newFilePath);
    }

    public static bool ResolveExistingFile(ExistingFileResolveMode mode, string fullPath, out string newFullPath)
    {
        newFullPath = fullPath;
        if (mode != ExistingFileResolveMode.Increment)
            return mode == ExistingFileResolveMode.Replace;

        var candidates = 0;
        while (candidates < MAX_CANDIDATES && File.Exists(newFullPath))
        {
            newFullPath = NextCandidate(newFullPath);
            candidates++;
        }
        if (candidates == MAX_CANDIDATES)
            EngineLog.Info("count OUT, more than 1000 file with same user name");
        return !File.Exists(newFullPath);
    }

    /// <summary>
    /// Keeps a damaged file out of the next save's way, so that it can still be recovered, and tells whether it did.
    /// A file that is not kept must not be written over.
    /// </summary>
    /// <remarks>Each damaged file gets a copy of its own: a later one must not take the coins kept in an earlier one.</remarks>
    /// <param name="kept">Where the copy lies; null when there is none, also when the file is gone since it was read.</param>
    internal static bool KeepDamagedFile(string filePath, Func<string, string?> keep, out string? kept)
    {
        kept = null;
        return !File.Exists(filePath) || (kept = keep(filePath)) is not null;
    }

    private static (Reading, string) TryRead(string filePath, Action<string> read)
    {
        string? text;
        try
        {
            text = DataFile.ReadText(filePath);
        }
        catch (InvalidDataException error)
        {
            return (Reading.TooLarge, error.Message);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return (Reading.Unreachable, error.Message);
        }
        if (text is null)
            return (Reading.Missing, "");
        try
        {
            read(text);
            return (Reading.Read, "");
        }
        catch (JsonException error)
        {
            return (Reading.Damaged, error.Message);
        }
    }

    private static string NextCandidate(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var start = name.LastIndexOf('_') + 1;
        var next =
            start > 0
            && name.Length - start >= COUNTER_DIGITS
            && int.TryParse(name.AsSpan(start, COUNTER_DIGITS), NumberStyles.None, null, out var counter)
                ? $"{name[..start]}{counter + 1:D4}"
                : name + "_0001";
        return Path.Join(Path.GetDirectoryName(path), next + Path.GetExtension(path));
    }
}
