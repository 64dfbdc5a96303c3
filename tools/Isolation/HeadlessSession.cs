using System.Reflection;
using System.Runtime.Loader;

namespace Isolation;

/// <summary>
/// The engine of one <see cref="FreshContext"/>, configured but not launched: a headless host, a fixed seed, a data folder
/// of its own, and a log that is kept instead of printed.
/// </summary>
public sealed class HeadlessSession
{
    private readonly List<LogMessage> _logged = [];
    private readonly EngineOptions _options;

    /// <param name="extra">An assembly with components and assets beyond the game's.</param>
    public HeadlessSession(string dataFolder, long seed = 1, Assembly? extra = null)
    {
        EngineLog.Output = null;
        EngineLog.MessageLogged += _logged.Add;
        _options = new EngineOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            Assemblies = extra is null ? [.. GameAssemblies()] : [.. GameAssemblies(), extra],
        };
        Host = new HeadlessHost(_options);
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<LogMessage> Logged => _logged;

    /// <summary>Makes room in the kept log beforehand, so that keeping a message allocates nothing in a measured frame.</summary>
    public void ReserveLog(int messages) => _logged.EnsureCapacity(messages);

    /// <summary>The error lines and exceptions of the log.</summary>
    public IEnumerable<LogMessage> Errors => _logged.Where(message => message.Level >= LogLevel.Error);

    public static string Describe(LogMessage message) => $"{message.Level}: {message.Text}\n{message.Trace}".TrimEnd();

    /// <summary>Opens the repository's content folder, or another, forgetting any content added so far.</summary>
    public void UseGameContent(string? folder = null) =>
        Engine.Configure(_options with { ContentFolder = folder ?? Repository.ContentFolder });

    public void ForgetLog() => _logged.Clear();

    public void ThrowIfErrorsWereLogged()
    {
        if (Errors.Any())
            throw new InvalidOperationException(string.Join('\n', Errors.Distinct().Select(Describe)));
    }

    // Found on disk, because the compiler drops the reference to an assembly that only content uses.
    private static IEnumerable<Assembly> GameAssemblies()
    {
        var context = AssemblyLoadContext.GetLoadContext(typeof(Engine).Assembly)!;
        return Directory
            .GetFiles(AppContext.BaseDirectory, "Tiltwood.*.dll")
            .Order(StringComparer.Ordinal)
            .Select(file => context.LoadFromAssemblyName(new AssemblyName(Path.GetFileNameWithoutExtension(file))));
    }
}
