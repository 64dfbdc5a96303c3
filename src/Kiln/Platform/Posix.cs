using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>
/// The few calls of the C library that the runtime offers no way to make: an open that never waits nor follows a link,
/// the kind of a file, and the locks of a file.
/// </summary>
internal static unsafe class Posix
{
    public const int EPERM = 1;
    public const int ENOENT = 2;
    public const int ENXIO = 6;
    public const int EAGAIN = 11;
    public const int EACCES = 13;
    public const int EEXIST = 17;
    public const int ENOTDIR = 20;
    public const int EISDIR = 21;
    public const int ELOOP = 40;

    public const int O_RDONLY = 0;
    public const int O_WRONLY = 1;
    public const int O_RDWR = 2;
    public const int O_CREAT = 0x40;

    // The one flag of these whose value differs between the architectures that .NET runs on.
    public static readonly int O_NOFOLLOW = RuntimeInformation.ProcessArchitecture
        is Architecture.Arm64
            or Architecture.Arm
        ? 0x8000
        : 0x20000;

    // A terminal must not become the process's own, and a child must not inherit the handle.
    private const int O_NOCTTY = 0x100;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;

    // What the runtime gives a file that it makes, before the process's umask.
    private const int NEW_FILE_MODE = 0x1B6; // 0666

    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 1;

    // The layout of the record is the same on every architecture: the mode is a 16-bit field at byte 28 of 256.
    private const int STATX_SIZE = 256;
    private const int STATX_MODE = 28;

    private const int LOCK_SH = 1;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;

    private const int F_OFD_GETLK = 36;
    private const int F_OFD_SETLK = 37;
    private const short F_WRLCK = 1;
    private const short F_UNLCK = 2;

    /// <summary>
    /// The C library's calls are bound as a C program's are, through the process's symbols, so that a library
    /// preloaded in front of the C library (LD_PRELOAD) stands in for them here as it does for the runtime's own calls.
    /// </summary>
    static Posix() =>
        NativeLibrary.SetDllImportResolver(
            typeof(Posix).Assembly,
            (name, _, _) => name == "libc" ? NativeLibrary.GetMainProgramHandle() : IntPtr.Zero
        );

    /// <summary>Opens without waiting for the other end of a pipe. The handle, or -1 with the error number.</summary>
    /// <param name="access">One of the access flags, with <see cref="O_CREAT"/> or <see cref="O_NOFOLLOW"/> when wanted.</param>
    public static int Open(string path, int access, out int error)
    {
        var handle = open(path, access | O_NONBLOCK | O_NOCTTY | O_CLOEXEC, NEW_FILE_MODE);
        error = handle < 0 ? Marshal.GetLastPInvokeError() : 0;
        return handle;
    }

    /// <summary>The type bits of an open file's mode (S_IFMT), or -1 with the error number.</summary>
    public static int TypeOf(int handle, out int error) => Type(handle, "", AT_EMPTY_PATH, out error);

    /// <summary>The type bits of what a path names, or of the link itself when <paramref name="followLink"/> is false.</summary>
    public static int TypeAt(string path, bool followLink, out int error) =>
        Type(AT_FDCWD, path, followLink ? 0 : AT_SYMLINK_NOFOLLOW, out error);

    /// <summary>
    /// Takes the lock that the runtime takes on a file that it opens with that sharing, without waiting: 0, or the
    /// error number, which is <see cref="EAGAIN"/> where another open file holds a lock that this one's excludes.
    /// </summary>
    public static int LockAsShared(int handle, FileShare share) =>
        flock(handle, (share == FileShare.None ? LOCK_EX : LOCK_SH) | LOCK_NB) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>
    /// Takes a write lock on the whole file for this open file alone (F_OFD_SETLK), without waiting: 0, or the error
    /// number, which is <see cref="EAGAIN"/> or <see cref="EACCES"/> where another open file holds a lock on it.
    /// </summary>
    /// <remarks>
    /// Unlike a lock of the process (F_SETLK), and unlike flock() where the file system turns it into one, as the Linux
    /// NFS client does, this lock keeps out every other open of the file, from this process too, and only the close of
    /// this open file frees it.
    /// </remarks>
    public static int LockWhole(int handle)
    {
        var whole = new FileLock { Type = F_WRLCK };
        return fcntl(handle, F_OFD_SETLK, &whole) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    /// <summary>Whether another open file holds a lock that <see cref="LockWhole"/> would meet, or -1 with the error number.</summary>
    public static int IsLockedElsewhere(int handle, out int error)
    {
        var whole = new FileLock { Type = F_WRLCK };
        if (fcntl(handle, F_OFD_GETLK, &whole) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            return -1;
        }
        error = 0;
        return whole.Type == F_UNLCK ? 0 : 1;
    }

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

    /// <summary>struct flock, as the 64-bit Linux architectures lay it out: from byte 0 for the whole file when zeroed.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FileLock
    {
        public short Type;
        public short Whence;
        public long Start;
        public long Length;
        public int Process;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int open(string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte* record);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int flock(int handle, int operation);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int fcntl(int handle, int command, FileLock* record);
}
