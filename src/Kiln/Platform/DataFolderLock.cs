using Microsoft.Win32.SafeHandles;

namespace Kiln;

/// <summary>
/// Keeps the data folder to one launch at a time. Each launch writes its whole save, so two on one folder would undo
/// each other's progress without a word: a launch that cannot take the lock does not play.
/// </summary>
/// <remarks>
/// On Linux the lock is one of the open file (F_OFD_SETLK), not flock() as the runtime takes it: where a file system
/// makes flock() a lock of the process, as the Linux NFS client does, another open of the file by the same process
/// would take it as well, so a lock that holds nothing could not be told from one that holds. This one keeps out every
/// other open of the file, so a second open, made just after the lock is taken, tells whether it holds at all.
/// </remarks>
public static class DataFolderLock
{
    /// <summary>The file that the lock is held on; it stays in the folder, empty, when no launch holds it.</summary>
    public const string FILE_NAME = "in-use.lock";

    // A folder, a link or another user's file can take a name; every launch tries the others in one order.
    private const int NAMES = 8;

    private static SafeFileHandle? _held;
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

        // The runtime then opens every file unlocked, without a word, and whoever turned it off wants no locks.
        if (RegularFile.IsLockingTurnedOff())
            throw Unlockable(folder, "file locking is turned off (DOTNET_SYSTEM_IO_DISABLEFILELOCKING).");

        Exception? firstRefusal = null;
        for (var number = 1; number <= NAMES; number++)
        {
            var path = Path.Join(folder, FileName(number));
            SafeFileHandle held;
            try
            {
                held = Take(path);
            }
            catch (IOException error) when (IsHeldElsewhere(error))
            {
                throw new DataFolderInUseException(folder);
            }
            // A link, a folder, a pipe or another user's file: the name is passed over.
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                firstRefusal ??= error;
                continue;
            }
            if (WhyItHoldsNothing(path, held) is { } reason)
            {
                held.Dispose();
                throw Unlockable(folder, reason);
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
    /// other's held: it is refused, and the other may be too, but the two never play side by side. When the first name
    /// can be used, a second launch is refused on it before it looks at any other name.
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

    /// <summary>The file at the name itself, made when there is none, and locked.</summary>
    /// <exception cref="IOException">Another launch holds the lock, when <see cref="IsHeldElsewhere(IOException)"/>.</exception>
    private static SafeFileHandle Take(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // The runtime locks a file opened without sharing: on Windows for the whole system, elsewhere by flock().
            return RegularFile.KindAt(path) == FileKind.Link
                ? throw new NotRegularFileException(FileKind.Link)
                : File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        var file = RegularFile.OpenInPlace(path, FileMode.OpenOrCreate);
        var error = Posix.LockWhole(Handle(file));
        if (error == 0)
            return file;
        file.Dispose();
        throw error is Posix.EAGAIN or Posix.EACCES
            ? new IOException(
                $"The process cannot access the file '{path}' because it is being used by another process.",
                Posix.EAGAIN
            )
            : new IOException($"{Posix.Message(error)} : '{path}'", error);
    }

    /// <summary>Why the lock just taken on the file keeps no other launch out, or null when it holds.</summary>
    /// <remarks>
    /// A file system may take every lock and hold none. Another open of the same file, as a second launch would make,
    /// must meet the lock; it is made through the handle held, so that it is of the very file locked.
    /// </remarks>
    private static string? WhyItHoldsNothing(string path, SafeFileHandle held)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        // The link that names the handle's own file is followed, on purpose.
        var handle = Posix.Open($"/proc/self/fd/{Handle(held)}", Posix.O_RDWR, out var error);
        if (handle < 0)
            return $"{path} cannot be opened a second time to try its lock: {Posix.Message(error)}";
        using var other = new SafeFileHandle(handle, ownsHandle: true);
        return Posix.LockWhole(handle) switch
        {
            0 => $"its file system grants locks that hold nothing: a second open of {path} was given the lock as well.",
            Posix.EAGAIN or Posix.EACCES => null,
            var failure => $"{Posix.Message(failure)} : '{path}'",
        };
    }

    /// <summary>Whether some other open of the file holds the lock on it; false when there is no file to hold.</summary>
    private static bool IsHeldElsewhere(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (RegularFile.KindAt(path) == FileKind.Link)
                return false;
            try
            {
                File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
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
        try
        {
            // A look takes nothing: a launch that takes this name meanwhile is not refused by it.
            using var file = RegularFile.OpenInPlace(path, FileMode.Open);
            return Posix.IsLockedElsewhere(Handle(file), out _) == 1;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return false;
        }
    }

    // A refused lock: on Linux EAGAIN, on macOS EWOULDBLOCK, on Windows a sharing violation.
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult
            is Posix.EAGAIN
                or 35 // EWOULDBLOCK on macOS
                or unchecked((int)0x80070020) // ERROR_SHARING_VIOLATION
                or unchecked((int)0x80070021); // ERROR_LOCK_VIOLATION

    private static int Handle(SafeFileHandle file) => (int)file.DangerousGetHandle();
}
