namespace Kiln;

/// <summary>Another launch of the game plays on the same data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : DataFolderLockException(
        folder,
        $"{Application.ProductName} is already running on the data folder {folder}: close it, then start the game again."
    );
