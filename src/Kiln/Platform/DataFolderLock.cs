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

        // The runtime then opens every file unlocked, without a word.
        if (IsLockingTurnedOff())
            throw Unlockable(folder, "file locking is turned off (DOTNET_SYSTEM_IO_DISABLEFILELOCKING).");

        Exception? firstRefusal = null;
        for (var number = 1; number <= NAMES; number++)
        {
            var path = Path.Join(folder, FileName(number));
            // A pipe would hold the open until something wrote to it: such a name is passed over, as a folder is.
            if (RegularFile.WouldWait(path, out var kind))
            {
                firstRefusal ??= new NotRegularFileException(kind);
                continue;
            }
            FileStream held;
            try
            {
                held = Open(path, FileMode.OpenOrCreate);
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
            if (IsAnotherNameHeld(folder, number))
            {
                held.Dispose();
                throw new DataFolderInUseException(folder);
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

    /// <summary>Whether another launch holds a name other than the one of that number, which this launch holds.</summary>
    /// <remarks>
    /// A launch that started while a name could not be used holds a later one, and the name may be free again by now:
    /// so every other name is looked at, the earlier ones too, while this launch goes on holding its own. Of two
    /// launches that take different names, the one that takes its name last looks when both are taken, and finds the
    /// other's held: it is refused, and the other may be too, but the two never play side by side. A look locks the
    /// name for a moment, and a launch that tries to take that name just then is refused as if it were held. When the
    /// first name can be used, a second launch is refused on it before it looks at any other name.
    ///
    /// The name held is never opened a second time: where the file system makes the lock the process's own, as the
    /// Linux NFS client does, a second handle takes the lock as well, and closing it would free the lock of the first.
    /// </remarks>
    private static bool IsAnotherNameHeld(string folder, int number)
    {
        for (var other = 1; other <= NAMES; other++)
        {
            if (other != number && IsHeldElsewhere(Path.Join(folder, FileName(other))))
                return true;
        }
        return false;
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
        if (RegularFile.WouldWait(path, out _))
            return false;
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

    /// <summary>Whether the runtime is told to take no locks, so that a file opened without sharing is not locked.</summary>
    /// <remarks>
    /// As the runtime reads it: the variable, when it is "1", "0", "true" or "false" in any case, and otherwise the
    /// switch. A file system that cannot lock at all is not seen: the runtime opens the file there without a word.
    /// </remarks>
    private static bool IsLockingTurnedOff()
    {
        var text = Environment.GetEnvironmentVariable("DOTNET_SYSTEM_IO_DISABLEFILELOCKING");
        if (text == "1" || string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (text == "0" || string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        return AppContext.TryGetSwitch("System.IO.DisableFileLocking", out var off) && off;
    }
}
