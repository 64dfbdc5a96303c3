using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Kiln;

/// <summary>
/// Opens only files that hold data of their own. A pipe, a device or a socket in a file's place would make the open or
/// the read wait for ever, or never end: each is refused with a <see cref="NotRegularFileException"/>, and nothing here
/// waits. The kind is told from the handle opened, so that a swap of the file in the meantime cannot make it wait either.
/// A link is followed to what it names, as the user who made it meant.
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

    /// <summary>A handle to write the file, which is made, empty, when there is none.</summary>
    /// <exception cref="NotRegularFileException">A folder, a pipe, a device or a socket stands there.</exception>
    /// <exception cref="IOException">The file cannot be opened or made.</exception>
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
                if (kind == S_IFREG)
                    return file;
                file.Dispose();
                throw kind < 0 ? Refusal(path, error) : new NotRegularFileException(Kind(kind));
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

    /// <summary>The file's bytes, read whole.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        using var file = OpenRead(path) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);
        using var stream = new FileStream(file, FileAccess.Read, bufferSize: 0);
        var content = new MemoryStream();
        Read(path, () => stream.CopyTo(content));
        return content.ToArray();
    }

    /// <summary>The file's text, as <see cref="File.ReadAllText(string)"/> reads it.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static string ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        using var reader = new StreamReader(
            new MemoryStream(bytes),
            Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true
        );
        return reader.ReadToEnd();
    }

    /// <summary>Throws when the file cannot be read: for a reader that opens the file by its path.</summary>
    public static void MustBeReadable(string path)
    {
        using var file = OpenRead(path) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);
    }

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

    /// <summary>Whether an open of the path, a link followed, would wait: a pipe, a device or a socket stands there.</summary>
    public static bool WouldWait(string path, out FileKind kind)
    {
        kind =
            OperatingSystem.IsLinux() && Posix.TypeAt(path, followLink: true, out _) is var type and > 0
                ? Kind(type)
                : FileKind.None;
        return kind is FileKind.Pipe or FileKind.Socket or FileKind.Device or FileKind.Other;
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

    private static Exception Refusal(string path, int error)
    {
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
}
