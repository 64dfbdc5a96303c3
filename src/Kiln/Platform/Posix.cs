using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>The few calls of the C library that the runtime offers no way to make: an open that never waits, and the kind of a file.</summary>
internal static unsafe class Posix
{
    public const int ENOENT = 2;
    public const int ENXIO = 6;
    public const int EACCES = 13;
    public const int EPERM = 1;
    public const int EEXIST = 17;
    public const int ENOTDIR = 20;
    public const int EISDIR = 21;

    public const int O_RDONLY = 0;
    public const int O_WRONLY = 1;

    // A terminal must not become the process's own, and a child must not inherit the handle.
    private const int O_NOCTTY = 0x100;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;

    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 1;

    // The layout of the record is the same on every architecture: the mode is a 16-bit field at byte 28 of 256.
    private const int STATX_SIZE = 256;
    private const int STATX_MODE = 28;

    /// <summary>Opens without waiting for the other end of a pipe. The handle, or -1 with the error number.</summary>
    public static int Open(string path, int access, out int error)
    {
        var handle = open(path, access | O_NONBLOCK | O_NOCTTY | O_CLOEXEC);
        error = handle < 0 ? Marshal.GetLastPInvokeError() : 0;
        return handle;
    }

    /// <summary>The type bits of an open file's mode (S_IFMT), or -1 with the error number.</summary>
    public static int TypeOf(int handle, out int error) => Type(handle, "", AT_EMPTY_PATH, out error);

    /// <summary>The type bits of what a path names, or of the link itself when <paramref name="followLink"/> is false.</summary>
    public static int TypeAt(string path, bool followLink, out int error) =>
        Type(AT_FDCWD, path, followLink ? 0 : AT_SYMLINK_NOFOLLOW, out error);

    public static string Message(int error) => Marshal.GetPInvokeErrorMessage(error);

    private static int Type(int folder, string path, int flags, out int error)
    {
        var record = stackalloc byte[STATX_SIZE];
        if (statx(folder, path, flags, STATX_TYPE, record) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            return -1;
        }
        error = 0;
        return *(ushort*)(record + STATX_MODE) & 0xF000;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte* record);
}
