namespace Kiln;

/// <summary>
/// Keeps the data folder to one launch at a time. Each launch writes its whole save, so two on one folder would undo
/// each other's progress without a word: a launch that cannot take the lock does not play.
/// </summary>
public static class DataFolderLock
{
    /// <summary>The file that the lock is held on; it stays in the folder, empty, when no launch holds it.</summary>
    public const string FILE_NAME = "in-use.lock";

    // A folder, a dangling link or another user's file can take a name; every launch tries the others in one order.
    private const int NAMES = 8;

    private static FileStream? _held;
    private static string? _heldFolder;

    /// <summary>"in-use.lock" for the first name, then "in-use.2.lock", "in-use.3.lock" and so on.</summary>
    public static string FileName(int number) => number < 2 ? FILE_NAME : $"in-use.{number}.lock";

    /// <summary>Holds the lock on <see cref="Application.DataFolder"/> until <see cref="Release"/> or the process ends.</summary>
    /// <exception cref="DataFolderInUseException">Another launch holds it.</exception>
    /// <exception cref="DataFolderLockException">No lock on it can be taken.</exception>
    public static void Hold()
    {
        var folder = Application.DataFolder;
        if (_held is not null && _heldFolder == folder)
            return;
        Release();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            throw Unlockable(folder, error.Message);
        }

        Exception? firstRefusal = null;
        for (var number = 1; number <= NAMES; number++)
        {
            FileStream held;
            try
            {
                held = Open(Path.Join(folder, FileName(number)), FileMode.OpenOrCreate);
            }
            catch (IOException error) when (IsHeldElsewhere(error))
            {
                throw new DataFolderInUseException(folder);
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                firstRefusal ??= error;
                continue;
            }
            if (Refusal(folder, number) is { } refusal)
            {
                held.Dispose();
                throw refusal;
            }
            _held = held;
            _heldFolder = folder;
            return;
        }
        throw Unlockable(folder, firstRefusal!.Message);
    }

    public static void Release()
    {
        _held?.Dispose();
        _held = null;
        _heldFolder = null;
    }

    /// <summary>Why a lock just taken on the name of that number is no lock after all, or null.</summary>
    private static DataFolderLockException? Refusal(string folder, int number)
    {
        // The runtime says nothing when the file system takes no lock, or when it is told to take none.
        if (!IsHeldElsewhere(Path.Join(folder, FileName(number))))
        {
            return Unlockable(
                folder,
                IsLockingTurnedOff()
                    ? "file locking is turned off (DOTNET_SYSTEM_IO_DISABLEFILELOCKING)."
                    : "its file system takes no lock."
            );
        }
        // A launch that started while this name could not be used holds a later one.
        for (var later = number + 1; later <= NAMES; later++)
        {
            if (IsHeldElsewhere(Path.Join(folder, FileName(later))))
                return new DataFolderInUseException(folder);
        }
        return null;
    }

    private static DataFolderLockException Unlockable(string folder, string reason) =>
        new(
            folder,
            $"{Application.ProductName} cannot lock its data folder {folder}, and a second copy on it would undo this one's saves: {reason}"
        );

    private static FileStream Open(string path, FileMode mode) => new(path, mode, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Whether some other handle holds the lock on the file; false when there is no file to hold.</summary>
    private static bool IsHeldElsewhere(string path)
    {
        try
        {
            Open(path, FileMode.Open).Dispose();
            return false;
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return false;
        }
    }

    // The runtime locks a file opened without sharing: on Unix a refused lock is EWOULDBLOCK, on Windows a sharing violation.
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult
            is 11 // EWOULDBLOCK on Linux
                or 35 // EWOULDBLOCK on macOS
                or unchecked((int)0x80070020) // ERROR_SHARING_VIOLATION
                or unchecked((int)0x80070021); // ERROR_LOCK_VIOLATION

    private static bool IsLockingTurnedOff() =>
        (AppContext.TryGetSwitch("System.IO.DisableFileLocking", out var off) && off)
        || Environment.GetEnvironmentVariable("DOTNET_SYSTEM_IO_DISABLEFILELOCKING") is { } text
            && (text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase));
}
