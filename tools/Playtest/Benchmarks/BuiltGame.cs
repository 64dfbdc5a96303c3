using System.Diagnostics;
using Isolation;

namespace Playtest;

/// <summary>The game as <c>./play</c> builds it, which is compiled ahead and has runtime settings of its own.</summary>
public static class BuiltGame
{
    private const string Tool = "Tiltwood.Playtest";

    private static readonly string Published = Path.Combine(Repository.Root, "artifacts/publish/App/release");
    private static readonly string WithTool = Path.Combine(Repository.Root, "artifacts/bench");

    /// <summary>Builds the game, and a copy of this tool that runs on the game's assemblies and settings.</summary>
    public static void Build()
    {
        Finish(Dotnet("publish", Path.Combine(Repository.Root, "src/App"), "-c", "Release", "-v", "q"));
        Directory.CreateDirectory(WithTool);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            var name = Path.GetFileName(file);
            var shipped = Path.Combine(Published, name.Replace($"{Tool}.runtimeconfig", "Tiltwood.runtimeconfig"));
            File.Copy(File.Exists(shipped) ? shipped : file, Path.Combine(WithTool, name), overwrite: true);
        }
    }

    public static ProcessStartInfo Executable() =>
        Dotnet(Path.Combine(Published, "Tiltwood.dll"), Repository.ContentFolder);

    /// <summary>Runs that copy of the tool, and returns what it printed.</summary>
    public static string RunTool(params string[] arguments)
    {
        // The graphics driver keeps compiled shaders on disk, and a new player has none.
        using var cache = new TemporaryFolder();
        var start = Dotnet([Path.Combine(WithTool, $"{Tool}.dll"), .. arguments]);
        start.Environment["XDG_CACHE_HOME"] = cache.Path;
        return Finish(start);
    }

    private static ProcessStartInfo Dotnet(params string[] arguments) =>
        new("dotnet", arguments) { RedirectStandardOutput = true };

    private static string Finish(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"dotnet {string.Join(' ', start.ArgumentList)} failed.\n{output}");
    }
}
