namespace Playthrough;

/// <summary>
/// A library that, preloaded into the game, makes each flock() a whole-file fcntl() lock that belongs to the process,
/// as the Linux NFS client does; built from flock-as-fcntl.c. It writes down each lock taken or freed, by flock() or by
/// fcntl().
/// </summary>
public sealed class ProcessOwnedLocks : IDisposable
{
    private readonly PreloadedLibrary _library = new("flock-as-fcntl");

    /// <summary>Where each call is written down: the process, the file's path, the operation and the result.</summary>
    public string TraceFile => Path.Combine(_library.Folder, "trace");

    /// <summary>What a game started with these variables needs to lock as NFS does, and to write each call down.</summary>
    public IReadOnlyDictionary<string, string?> Environment =>
        new Dictionary<string, string?> { ["LD_PRELOAD"] = _library.Library, ["FLOCK_TRACE"] = TraceFile };

    /// <summary>The files that the calls so far have locked, by the path that each call found for its handle.</summary>
    public IEnumerable<string> LockedFiles =>
        File.Exists(TraceFile)
            ? File.ReadLines(TraceFile)
                .Select(line => line.Split(' '))
                .Where(call => call[^1] == "0" && (int.Parse(call[^2]) & ~LOCK_NB) is LOCK_SH or LOCK_EX)
                .Select(call => string.Join(' ', call[1..^2]))
            : [];

    public void Dispose() => _library.Dispose();

    private const int LOCK_SH = 1;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
}
