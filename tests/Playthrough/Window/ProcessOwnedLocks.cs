using System.ComponentModel;
using System.Diagnostics;
using Isolation;

namespace Playthrough;

/// <summary>
/// A library that, preloaded into the game, makes each flock() a whole-file fcntl() lock that belongs to the process,
/// as the Linux NFS client does; built from flock-as-fcntl.c with the machine's C compiler.
/// </summary>
public sealed class ProcessOwnedLocks : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public ProcessOwnedLocks()
    {
        var source = Path.Combine(Repository.Root, "tests", "Playthrough", "Window", "flock-as-fcntl.c");
        var start = new ProcessStartInfo(
            "cc",
            ["-shared", "-fPIC", "-Wall", "-Wextra", "-Werror", "-o", Library, source, "-ldl"]
        )
        {
            RedirectStandardError = true,
        };
        try
        {
            using var compiler = Process.Start(start)!;
            var errors = compiler.StandardError.ReadToEnd();
            compiler.WaitForExit();
            Assert.True(compiler.ExitCode == 0, $"cc could not build {source}:\n{errors}");
        }
        catch (Win32Exception)
        {
            Assert.Fail(
                "The C compiler cc is not installed: this test builds the library that gives the game NFS's locks. "
                    + "On Debian or Ubuntu: sudo apt-get install gcc libc6-dev"
            );
        }
    }

    /// <summary>Where each call is written down: the process, the file's path, the operation and the result.</summary>
    public string TraceFile => Path.Combine(_folder.Path, "trace");

    /// <summary>What a game started with these variables needs to lock as NFS does, and to write each call down.</summary>
    public IReadOnlyDictionary<string, string?> Environment =>
        new Dictionary<string, string?> { ["LD_PRELOAD"] = Library, ["FLOCK_TRACE"] = TraceFile };

    /// <summary>The files that the calls so far have locked, by the path that each call found for its handle.</summary>
    public IEnumerable<string> LockedFiles =>
        File.Exists(TraceFile)
            ? File.ReadLines(TraceFile)
                .Select(line => line.Split(' '))
                .Where(call => call[^1] == "0" && (int.Parse(call[^2]) & ~LOCK_NB) is LOCK_SH or LOCK_EX)
                .Select(call => string.Join(' ', call[1..^2]))
            : [];

    public void Dispose() => _folder.Dispose();

    private const int LOCK_SH = 1;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;

    private string Library => Path.Combine(_folder.Path, "flock-as-fcntl.so");
}
