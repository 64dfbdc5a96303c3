namespace Kiln;

/// <summary>The game may not play on the data folder: another launch holds it, or no lock on it can be taken.</summary>
public class DataFolderLockException(string folder, string message) : Exception(message)
{
    public string Folder { get; } = folder;
}
