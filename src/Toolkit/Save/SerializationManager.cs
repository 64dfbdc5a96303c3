using System.Globalization;
using System.Text.Json;

namespace QuillonTools.Core.Save;

/// <summary>Writes objects to JSON files and reads them back. Failures are logged and answered with false or null.</summary>
public static class SerializationManager
{
    private const int MAX_CANDIDATES = 1000;
    private const int COUNTER_DIGITS = 4;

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

    /// <summary>Reads a file over an object. A missing or unreadable file changes nothing.</summary>
    public static bool OverwriteFromJson(object dataToOverwrite, string filePath) =>
        TryRead(filePath, text => Json.ReadOver(text, dataToOverwrite));

    public static T? LoadFromJson<T>(string filePath)
        where T : class
    {
        T? loaded = null;
        TryRead(filePath, text => loaded = Json.Read<T>(text));
        return loaded;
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

    /// <summary>Copies a file that could not be read out of the next save's way, so that it can still be recovered.</summary>
    /// <remarks>Each damaged file gets a copy of its own: a later one must not take the coins kept in an earlier one.</remarks>
    internal static void KeepUnreadableFile(string filePath)
    {
        if (File.Exists(filePath) && DamagedFile.Keep(filePath) is null)
            EngineLog.Error($"[Save] Error, fail to keep a copy of the file at {filePath}");
    }

    private static bool TryRead(string filePath, Action<string> read)
    {
        if (!File.Exists(filePath))
            return false;
        try
        {
            read(File.ReadAllText(filePath));
            return true;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            EngineLog.Error($"[Save] Error, fail to load file at {filePath}");
            return false;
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
