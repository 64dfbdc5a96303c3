using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Kiln;

/// <summary>
/// Opens only files that hold data of their own. A pipe, a device or a socket in a file's place would make the open or
/// the read wait for ever, or never end: each is refused with a <see cref="NotRegularFileException"/>, and nothing here
/// waits. The kind is told from the handle opened, so that a swap of the file in the meantime cannot make it wait either.
/// A link is followed to what it names, as the user who made it meant, by every open but <see cref="OpenInPlace"/>.
/// </summary>
public static class RegularFile
{
    private const int S_IFIFO = 0x1000;
    private const int S_IFCHR = 0x2000;
    private const int S_IFDIR = 0x4000;
    private const int S_IFBLK = 0x6000;
    private const int S_IFREG = 0x8000;
    private const int S_IFLNK = 0xA000;
    private const int S_IFSOCK = 0xC000;

    /// <summary>A handle to read the file, or null when there is none; a folder, which holds no data, counts as none.</summary>
    /// <exception cref="NotRegularFileException">A pipe, a device or a socket stands there.</exception>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static SafeFileHandle? OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) ? File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read) : null;
        var handle = Posix.Open(path, Posix.O_RDONLY, out var error);
        if (handle < 0)
            return error is Posix.ENOENT or Posix.ENOTDIR ? null : throw Refusal(path, error);
        var file = new SafeFileHandle(handle, ownsHandle: true);
        var kind = Posix.TypeOf(handle, out error);
        if (kind == S_IFREG)
            return file;
        file.Dispose();
        return kind switch
        {
            S_IFDIR => null,
            < 0 => throw Refusal(path, error),
            _ => throw new NotRegularFileException(Kind(kind)),
        };
    }

    /// <summary>A handle to read the file, which must be there.</summary>
    /// <exception cref="FileNotFoundException">There is no such file, or a folder stands there.</exception>
    /// <exception cref="NotRegularFileException">A pipe, a device or a socket stands there.</exception>
    public static SafeFileHandle OpenExisting(string path) => OpenRead(path) ?? throw NotFound(path);

    /// <summary>
    /// A handle to write the file, which is made, empty, when there is none. The file is locked as the runtime locks a
    /// file that it opens with that sharing: on Unix, an advisory lock that every open with sharing of its own meets,
    /// shared unless <paramref name="share"/> is <see cref="FileShare.None"/>.
    /// </summary>
    /// <exception cref="NotRegularFileException">A folder, a pipe, a device or a socket stands there.</exception>
    /// <exception cref="IOException">The file cannot be opened or made, or another open of it shares it otherwise.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static SafeFileHandle OpenWrite(string path, FileShare share)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, share);
        for (var attempt = 0; ; attempt++)
        {
            var handle = Posix.Open(path, Posix.O_WRONLY, out var error);
            if (handle >= 0)
            {
                var file = new SafeFileHandle(handle, ownsHandle: true);
                var kind = Posix.TypeOf(handle, out error);
                var refusal = kind switch
                {
                    S_IFREG => Lock(path, file, share),
                    < 0 => Refusal(path, error),
                    _ => new NotRegularFileException(Kind(kind)),
                };
                if (refusal is null)
                    return file;
                file.Dispose();
                throw refusal;
            }
            if (error != Posix.ENOENT)
                throw Refusal(path, error);
            try
            {
                // Made anew, so that nothing that appeared since the look above is opened by the runtime's own open.
                return File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, share);
            }
            catch (IOException taken) when (taken.HResult == Posix.EEXIST && attempt == 0) { }
        }
    }

    /// <summary>
    /// A handle to read and write the file at the name itself, on Linux: a link there is never followed, so nothing is
    /// made or opened through it. With <see cref="FileMode.OpenOrCreate"/> the file is made, empty, when there is none.
    /// </summary>
    /// <exception cref="NotRegularFileException">A link, a folder, a pipe, a device or a socket stands there.</exception>
    /// <exception cref="FileNotFoundException">There is no file, and <paramref name="mode"/> is <see cref="FileMode.Open"/>.</exception>
    /// <exception cref="IOException">The file cannot be opened or made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static SafeFileHandle OpenInPlace(string path, FileMode mode)
    {
        var make = mode == FileMode.OpenOrCreate ? Posix.O_CREAT : 0;
        var handle = Posix.Open(path, Posix.O_RDWR | Posix.O_NOFOLLOW | make, out var error);
        if (handle < 0)
        {
            throw error == Posix.ENOENT ? NotFound(path) : Refusal(path, error);
        }
        var file = new SafeFileHandle(handle, ownsHandle: true);
        var kind = Posix.TypeOf(handle, out error);
        if (kind == S_IFREG)
            return file;
        file.Dispose();
        throw kind < 0 ? Refusal(path, error) : new NotRegularFileException(Kind(kind));
    }

    /// <summary>The file's bytes, read whole.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        using var file = OpenExisting(path);
        return ReadAllBytes(path, file, Array.MaxLength);
    }

    /// <summary>The bytes of a file that <see cref="OpenRead"/> gave, read whole, and never more than a bound.</summary>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static byte[] ReadAllBytes(string path, SafeFileHandle file, int maxBytes)
    {
        using var stream = new FileStream(file, FileAccess.Read, bufferSize: 0);
        if (stream.Length > maxBytes)
            throw new InvalidDataException(
                $"It holds {stream.Length} bytes, more than the {maxBytes} that such a file may hold."
            );

        // A file of the system may tell a length that is not its own, or none.
        var content = new MemoryStream((int)stream.Length);
        var chunk = new byte[16 * 1024];
        Read(
            path,
            () =>
            {
                for (int read; (read = stream.Read(chunk)) > 0; content.Write(chunk, 0, read))
                {
                    if (content.Length + read > maxBytes)
                        throw new InvalidDataException(
                            $"It holds more than the {maxBytes} bytes that such a file may hold."
                        );
                }
            }
        );
        return content.ToArray();
    }

    /// <summary>The file's text, as <see cref="File.ReadAllText(string)"/> reads it.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static string ReadAllText(string path) => Text(ReadAllBytes(path));

    /// <summary>The text of a file that <see cref="OpenRead"/> gave, as <see cref="ReadAllBytes(string, SafeFileHandle, int)"/> reads it.</summary>
    public static string ReadAllText(string path, SafeFileHandle file, int maxBytes) =>
        Text(ReadAllBytes(path, file, maxBytes));

    /// <summary>Throws when the file cannot be read: for a reader that opens the file by its path.</summary>
    public static void MustBeReadable(string path) => OpenExisting(path).Dispose();

    /// <summary>
    /// Runs a read of a handle that <see cref="OpenRead"/> gave. Its handle knows no path, so a failure is given the
    /// file's name here, as the runtime names it for a file that it opened itself.
    /// </summary>
    public static void Read(string path, Action read)
    {
        try
        {
            read();
        }
        catch (IOException error) when (error.GetType() == typeof(IOException) && !error.Message.Contains(path))
        {
            throw new IOException($"{error.Message} : '{path}'", error.HResult);
        }
    }

    /// <summary>Whether the runtime is told to take no locks, so that a file opened with any sharing is not locked.</summary>
    /// <remarks>
    /// As the runtime reads it: the variable, when it is "1", "0", "true" or "false" in any case, and otherwise the
    /// switch.
    /// </remarks>
    public static bool IsLockingTurnedOff()
    {
        var text = Environment.GetEnvironmentVariable("DOTNET_SYSTEM_IO_DISABLEFILELOCKING");
        if (text == "1" || string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (text == "0" || string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        return AppContext.TryGetSwitch("System.IO.DisableFileLocking", out var off) && off;
    }

    /// <summary>What stands at the path itself: a link is not followed.</summary>
    public static FileKind KindAt(string path)
    {
        if (OperatingSystem.IsLinux())
            return Posix.TypeAt(path, followLink: false, out _) is var kind and >= 0 ? Kind(kind) : FileKind.None;
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return FileKind.Link;
        if (Directory.Exists(path))
            return FileKind.Folder;
        return info.Exists ? FileKind.Regular : FileKind.None;
    }

    private static FileKind Kind(int type) =>
        type switch
        {
            S_IFREG => FileKind.Regular,
            S_IFDIR => FileKind.Folder,
            S_IFLNK => FileKind.Link,
            S_IFIFO => FileKind.Pipe,
            S_IFSOCK => FileKind.Socket,
            S_IFCHR or S_IFBLK => FileKind.Device,
            _ => FileKind.Other,
        };

    // As the runtime words it.
    private static FileNotFoundException NotFound(string path) => new($"Could not find file '{path}'.", path);

    private static Exception Refusal(string path, int error)
    {
        // An open that follows no link refuses one.
        if (error == Posix.ELOOP && Posix.TypeAt(path, followLink: false, out _) == S_IFLNK)
            return new NotRegularFileException(FileKind.Link);
        // A socket, or a pipe or device with nothing at its other end, refuses to be opened at all.
        if (error is Posix.ENXIO or Posix.EISDIR && Posix.TypeAt(path, followLink: true, out _) is var kind and > 0)
            return kind == S_IFREG
                ? new IOException($"{Posix.Message(error)} : '{path}'", error)
                : new NotRegularFileException(Kind(kind));
        return error switch
        {
            Posix.EACCES or Posix.EPERM => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => new IOException($"{Posix.Message(error)} : '{path}'", error),
        };
    }

    /// <summary>
    /// Locks a file opened here as the runtime locks one that it opens with that sharing: the refusal where another open
    /// of the file holds a lock that excludes it, else null. Where the lock fails otherwise, the file is left unlocked.
    /// </summary>
    private static IOException? Lock(string path, SafeFileHandle file, FileShare share)
    {
        if (IsLockingTurnedOff())
            return null;
        var error = Posix.LockAsShared((int)file.DangerousGetHandle(), share);
        return error == Posix.EAGAIN
            ? new IOException(
                $"The process cannot access the file '{path}' because it is being used by another process.",
                error
            )
            : null;
    }

    private static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(
            new MemoryStream(bytes),
            Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true
        );
        return reader.ReadToEnd();
    }
}
