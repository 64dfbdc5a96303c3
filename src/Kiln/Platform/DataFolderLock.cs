namespace Kiln;

/// <summary>
/// Keeps the data folder to one launch at a time. Each launch writes its whole save, so two on one folder would undo
/// each other's progress without a word.
/// </summary>
public static class DataFolderLock
{
    /// <summary>The file that the lock is held on; it stays in the folder, empty, when no launch holds it.</summary>
    public const string FILE_NAME = "in-use.lock";

    private static FileStream? _held;
    private static string? _heldFolder;

    /// <summary>Holds the lock on <see cref="Application.DataFolder"/> until <see cref="Release"/> or the process ends.</summary>
    /// <exception cref="DataFolderInUseException">Another launch holds it.</exception>
    public static void Hold()
    {
        var folder = Application.DataFolder;
        if (_held is not null && _heldFolder == folder)
            return;
        Release();
        try
        {
            Directory.CreateDirectory(folder);
            _held = new FileStream(
                Path.Join(folder, FILE_NAME),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            _heldFolder = folder;
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // A folder that cannot take the lock's file cannot take saves either, and those report it themselves.
            EngineLog.Warning($"The data folder {folder} could not be locked: {error.Message}");
        }
    }

    public static void Release()
    {
        _held?.Dispose();
        _held = null;
        _heldFolder = null;
    }

    // The runtime locks a file opened without sharing: on Unix a refused lock is EWOULDBLOCK, on Windows a sharing violation.
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult
            is 11 // EWOULDBLOCK on Linux
                or 35 // EWOULDBLOCK on macOS
                or unchecked((int)0x80070020) // ERROR_SHARING_VIOLATION
                or unchecked((int)0x80070021); // ERROR_LOCK_VIOLATION
}
