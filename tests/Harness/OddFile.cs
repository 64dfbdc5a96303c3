using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Harness;

/// <summary>
/// Puts something that is not a regular file where the game expects one: a pipe, a socket or a device. An open or a read
/// of such a thing can wait for ever, so a test runs the game's code through <see cref="Unstuck"/>, which frees it.
/// </summary>
public static class OddFile
{
    /// <summary>The kinds that <see cref="Make"/> makes, as names for theories.</summary>
    public static readonly string[] Kinds = ["pipe", "socket", "device", "pipe behind a link"];

    // Far longer than any open or read of a small file takes, even on a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // Kept open, since the runtime removes a socket's file when it closes the socket.
    private static readonly ConcurrentBag<Socket> Bound = [];

    public static bool IsSupported => OperatingSystem.IsLinux();

    /// <summary>What the game should call the kind in its messages.</summary>
    public static string Described(string kind) =>
        kind switch
        {
            "device" => "a device",
            "socket" => "a socket",
            _ => "a pipe",
        };

    /// <summary>What <see cref="Make"/> puts at the path itself, a link not followed.</summary>
    public static FileKind Standing(string kind) =>
        kind switch
        {
            "pipe" => FileKind.Pipe,
            "socket" => FileKind.Socket,
            _ => FileKind.Link,
        };

    /// <summary>Makes the thing at the path; its folder is made when missing.</summary>
    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "pipe":
                MakePipe(path);
                break;
            case "pipe behind a link":
                MakePipe(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                Bound.Add(socket);
                break;
            case "device":
                // A device that gives bytes for ever, to a reader that reads it at all.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Runs the action. Should it still wait on one of the pipes after the patience has run out, a peer opens the pipe
    /// and lets it go, again and again, so that the action goes on and the test fails on what it finds rather than hang.
    /// </summary>
    /// <returns>Whether the action had to be freed.</returns>
    public static bool Unstuck(Action action, params string[] pipes)
    {
        using var done = new ManualResetEventSlim();
        var freed = false;
        var peer = new Thread(() =>
        {
            if (done.Wait(Patience))
                return;
            freed = true;
            while (!done.Wait(100))
            {
                foreach (var pipe in pipes.Where(Path.Exists))
                {
                    // Opened for both reading and writing, a pipe never waits, and it frees an opener of either end.
                    try
                    {
                        new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 0).Dispose();
                    }
                    catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
                }
            }
        })
        {
            IsBackground = true,
        };
        peer.Start();
        try
        {
            action();
        }
        finally
        {
            done.Set();
            peer.Join();
        }
        return freed;
    }

    private static void MakePipe(string path)
    {
        if (mkfifo(path, Convert.ToUInt32("644", 8)) != 0)
            throw new IOException(
                $"No pipe could be made at {path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}"
            );
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
