using System.Diagnostics;
using System.Text.Json.Nodes;
using Isolation;

namespace Playthrough;

/// <summary>Starts the built game where it cannot run.</summary>
public sealed class BadSurroundingsTests : IDisposable
{
    /// <summary>What the game says of the level that <see cref="CopyContentWithABrokenFirstLevel"/> breaks.</summary>
    internal const string BrokenFirstLevelError = "error: levels/first/flippers.yaml:4: an object has no key 'edits'";

    private const string Project = "asset: ProjectSettings\nproductName: Tiltwood\nscenes: [start]";

    private readonly TemporaryFolder _content = new();
    private readonly TemporaryFolder _screen = new();
    private readonly TemporaryFolder _settings = new();

    [Theory]
    [InlineData(null, "no display was found")]
    [InlineData("-extension GLX", "the display offers no OpenGL 3.3")]
    public void Without_a_usable_display_the_game_says_so_in_one_line(string? screen, string reason)
    {
        Write("project", Project);
        Write("start", "name: Start");

        Assert.Equal((1, $"error: Tiltwood cannot open its window: {reason}."), Start(screen));
    }

    [Theory]
    [InlineData("1", null, true)]
    [InlineData("TRUE", null, true)]
    [InlineData(null, true, true)]
    [InlineData("0", true, false)]
    [InlineData(null, null, false)]
    public void Data_folder_is_refused_in_one_line_before_the_window_opens_where_the_runtime_takes_no_locks(
        string? variable,
        bool? runtimeSwitch,
        bool isRefused
    )
    {
        Write("project", Project);
        Write("start", "name: Start");
        // The locks are NFS's, as a second handle from the same process takes them too; each is written down.
        using var locks = new ProcessOwnedLocks();
        var folder = Path.Combine(_content.Path, "data", "Tiltwood");

        // A copy to be refused has a screen, which it must not open; one that goes on stops for want of a display.
        var outcome = Start(
            screen: isRefused ? "" : null,
            new Dictionary<string, string?>(locks.Environment) { ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = variable },
            runtimeSwitch
        );

        // What the runtime locked of the game's files: where it takes no locks, not even the content that it reads.
        var locked = locks.LockedFiles.Where(file => file.StartsWith(_content.Path, StringComparison.Ordinal));
        if (isRefused)
        {
            Assert.Equal(
                (
                    1,
                    $"error: Tiltwood cannot lock its data folder {folder}, and a second copy on it would undo this "
                        + "one's saves: file locking is turned off (DOTNET_SYSTEM_IO_DISABLEFILELOCKING)."
                ),
                outcome
            );
            Assert.Empty(locked);
        }
        else
        {
            Assert.Equal((1, "error: Tiltwood cannot open its window: no display was found."), outcome);
            Assert.Contains(Path.Combine(folder, "in-use.lock"), locked);
        }
    }

    [Fact]
    public void Data_folder_is_refused_in_one_line_before_the_window_opens_where_its_file_system_holds_no_lock()
    {
        Write("project", Project);
        Write("start", "name: Start");
        // Every lock, of flock() and of fcntl(), is granted and holds nothing.
        using var hollow = new PreloadedLibrary("hollow-locks");
        var folder = Path.Combine(_content.Path, "data", "Tiltwood");

        var outcome = Start(
            screen: "",
            new Dictionary<string, string?> { ["LD_PRELOAD"] = hollow.Library, ["HOLLOW_LOCKS"] = "all" }
        );

        Assert.Equal(
            (
                1,
                $"error: Tiltwood cannot lock its data folder {folder}, and a second copy on it would undo this one's "
                    + $"saves: its file system grants locks that hold nothing: a second open of {folder}/in-use.lock "
                    + "was given the lock as well."
            ),
            outcome
        );
    }

    [Fact]
    public void Broken_content_is_named_by_file_and_line()
    {
        Write("project", Project);
        Write("start", "components:\n  Camera: { zoom: 2 }");

        var (exitCode, output) = Start(screen: "");

        Assert.Equal(1, exitCode);
        Assert.Contains("error: start.yaml:2: Camera has no field 'zoom'", output);
    }

    [Fact]
    public void Broken_level_that_the_run_comes_to_ends_the_game_as_broken_content_at_launch_does()
    {
        CopyContentWithABrokenFirstLevel(_content.Path);

        var (exitCode, output) = Start(screen: "");

        Assert.Equal(1, exitCode);
        Assert.Contains(BrokenFirstLevelError, output);
        Assert.DoesNotContain("Exception", output);
    }

    [Fact]
    public void Missing_content_is_reported()
    {
        var (exitCode, output) = Start(screen: null);

        Assert.Equal(1, exitCode);
        Assert.Matches("^error: .*project.yaml:1: the game's content is missing$", output);
    }

    public void Dispose()
    {
        _content.Dispose();
        _screen.Dispose();
        _settings.Dispose();
    }

    /// <summary>Copies the game's content into a folder, with a fault in the level that a new player's run starts with.</summary>
    internal static void CopyContentWithABrokenFirstLevel(string folder)
    {
        Repository.CopyContent(folder);
        var level = Path.Combine(folder, "levels/first/flippers.yaml");
        File.WriteAllText(level, File.ReadAllText(level).Replace("edit:", "edits:"));
    }

    private void Write(string name, string yaml) =>
        File.WriteAllText(Path.Combine(_content.Path, name + ".yaml"), yaml);

    /// <param name="screen">Options for a virtual screen; none for no display at all.</param>
    /// <param name="disableFileLocking">The runtime's switch that turns file locking off, where it is set.</param>
    private (int ExitCode, string Output) Start(
        string? screen,
        IReadOnlyDictionary<string, string?>? environment = null,
        bool? disableFileLocking = null
    )
    {
        var built = Path.Combine(Repository.Root, "artifacts/bin/App/release/Tiltwood.dll");
        string[] game = ["dotnet", built, _content.Path];
        if (disableFileLocking is { } off)
        {
            var settings = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(built, ".runtimeconfig.json")))!;
            settings["runtimeOptions"]!["configProperties"]!["System.IO.DisableFileLocking"] = off;
            var file = Path.Combine(_settings.Path, "Tiltwood.runtimeconfig.json");
            File.WriteAllText(file, settings.ToJsonString());
            game = ["dotnet", "exec", "--runtimeconfig", file, built, _content.Path];
        }
        // With an authority file of our own, xvfb-run has no folder of its own to remove, whose removal can fail
        // and replace the game's exit code with its own.
        var authority = Path.Combine(_screen.Path, "Xauthority");
        string[] command = screen is null
            ? game
            : ["xvfb-run", "-a", "-f", authority, "-s", $"-screen 0 640x480x24 {screen}", .. game];
        var start = new ProcessStartInfo("timeout", ["60", .. command]) { RedirectStandardOutput = true };
        start.Environment.Remove("DISPLAY");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_content.Path, "data");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Trim());
    }
}
