namespace QuillonTools.Core.Save;

/// <summary>How the directory of a <see cref="FileConfiguration"/> is read.</summary>
public enum DirectoryMode
{
    RelativeToPersistentDataPath,
    FullPath,
}
