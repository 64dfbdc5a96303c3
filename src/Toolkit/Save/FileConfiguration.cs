/*
 * Builds a save file's path from its parts and finds numbered siblings of it. The path is joined
 * anew on each call, so a changed field moves the next read or write. SaveData.Load uses CopyFrom
 * to back these fields up and restore them, since the file read may overwrite them.
 */
namespace QuillonTools.Core.Save;

/// <summary>Where one save file lives.</summary>
[Serializable]
public sealed class FileConfiguration
{
    public DirectoryMode directoryMode = DirectoryMode.RelativeToPersistentDataPath;
    public string directory = "";
    public string fileName = "mySave";

    /// <summary>The extension without its dot.</summary>
    public string fileExtension = "save";

    public FileConfiguration() { }

    public FileConfiguration(DirectoryMode directoryMode, string directory, string fileName, string fileExtension)
    {
        this.directoryMode = directoryMode;
        this.directory = directory;
        this.fileName = fileName;
        this.fileExtension = fileExtension;
    }

    /// <summary>
    /// "/saves/score.save" splits into "/saves", "score" and "save"; GetFilePath puts the dot back.
    /// </summary>
    public FileConfiguration(string fullPath)
        : this(
            DirectoryMode.FullPath,
            Path.GetDirectoryName(fullPath) ?? "",
            Path.GetFileNameWithoutExtension(fullPath),
            Path.GetExtension(fullPath).TrimStart('.')
        ) { }

    /// <summary>
    /// Path.Join keeps the data folder in front even when directory starts with a slash;
    /// Path.Combine would drop it.
    /// </summary>
    public string fileDirectory =>
        directoryMode == DirectoryMode.RelativeToPersistentDataPath
            ? Path.Join(Application.DataFolder, directory)
            : directory;

    public string GetFilePath() => Path.Join(fileDirectory, $"{fileName}.{fileExtension}");

    /// <summary>The plain name for the iterations 0 and 1, then "name_0002" and so on.</summary>
    public static string GetFileIterationName(string fileName, int iteration) =>
        iteration < 2 ? fileName : $"{fileName}_{iteration:D4}";

    /// <summary>The location of a numbered sibling of a file; the index -1 asks for the first that does not exist.</summary>
    public static FileConfiguration CreateIterationFrom(FileConfiguration fileConfig, int iterationIndex = -1)
    {
        if (iterationIndex != -1)
        {
            var name = GetFileIterationName(fileConfig.fileName, iterationIndex);
            // The directory is already resolved here; a relative mode would prepend the data
            // folder a second time.
            return new(DirectoryMode.FullPath, fileConfig.fileDirectory, name, fileConfig.fileExtension);
        }
        // Indexes 0 and 1 both give the plain name, so a taken "mySave" is tested twice before
        // "mySave_0002".
        for (var index = 0; ; index++)
        {
            var candidate = CreateIterationFrom(fileConfig, index);
            if (!File.Exists(candidate.GetFilePath()))
                return candidate;
        }
    }

    internal void CopyFrom(FileConfiguration other) =>
        (directoryMode, directory, fileName, fileExtension) = (
            other.directoryMode,
            other.directory,
            other.fileName,
            other.fileExtension
        );
}
