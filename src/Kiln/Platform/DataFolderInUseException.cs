namespace Kiln;

/// <summary>Another launch of the game plays on the same data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception(
        $"{Application.ProductName} is already running on the data folder {folder}: close it, then start the game again."
    )
{
    public string Folder { get; } = folder;
}
