using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Isolation;

namespace Playthrough;

/// <summary>The built game in its real window, with a desktop, a speaker and a home of its own.</summary>
public sealed class RunningGame : IDisposable
{
    // Only ever reached when something is broken, so it can allow for the slowest machine.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private const string Search = "search --onlyvisible --name ^Tiltwood$";

    private readonly TemporaryFolder _home = new();
    private readonly ConcurrentQueue<string> _log = new();
    private readonly Process _process;
    private Rect _window;

    /// <param name="contentFolder">The game's own content when none is given.</param>
    /// <param name="prepareHome">Readies the game's data home, the folder given, before the game starts.</param>
    /// <param name="environment">Variables to set for the game, besides those of its desktop and speaker.</param>
    public RunningGame(
        string? contentFolder = null,
        Action<string>? prepareHome = null,
        IReadOnlyDictionary<string, string?>? environment = null
    )
    {
        prepareHome?.Invoke(_home.Path);
        // A small screen gives a small window, which software GL draws quickly.
        Desktop = new VirtualDesktop(_home.Path, 800, 600);
        Speaker = new SoundCapture(_home.Path);
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var game = Path.Combine(Repository.Root, "artifacts", "bin", "App", configuration, "Tiltwood.dll");
        var start = new ProcessStartInfo("dotnet", contentFolder is null ? [game] : [game, contentFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = Desktop.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_DATA_HOME"] = _home.Path,
                ["ALSA_CONFIG_PATH"] = Speaker.AlsaConfiguration,
                ["PULSE_SERVER"] = "unix:/nonexistent",
            },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => _log.Enqueue(line.Data ?? "");
        _process.ErrorDataReceived += (_, line) => _log.Enqueue(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public VirtualDesktop Desktop { get; }

    public SoundCapture Speaker { get; }

    public IEnumerable<string> Log => _log;

    /// <summary>The folder that the game takes for the user's data home.</summary>
    public string Home => _home.Path;

    /// <summary>The text of a file in the game's data folder; empty while there is none.</summary>
    public string ReadData(string name) =>
        Path.Combine(_home.Path, "Tiltwood", name) is var file && File.Exists(file) ? File.ReadAllText(file) : "";

    /// <summary>The window's number on the desktop, once it has been found.</summary>
    public string Window { get; private set; } = "";

    /// <summary>Where the window lies on the desktop, once it has been given the focus.</summary>
    public Rect Area => _window;

    /// <summary>Finds the window by its title, and gives it the keyboard as a window manager would.</summary>
    public void FocusWindow()
    {
        FindWindow();
        var geometry = Desktop.Do($"{Search} windowfocus --sync getwindowgeometry --shell");
        _window = new Rect(Figure("X"), Figure("Y"), Figure("WIDTH"), Figure("HEIGHT"));

        int Figure(string name) => int.Parse(Regex.Match(geometry, $@"\b{name}=(-?\d+)").Groups[1].Value);
    }

    /// <summary>Gives the keyboard to the desktop itself, as when the player turns to another window.</summary>
    public void FocusElsewhere() => Desktop.Do("search --maxdepth 0 --name \"\" windowfocus --sync");

    /// <summary>Waits for the window to show and take the keyboard, as it does by itself, then turns to the desktop.</summary>
    public void FocusElsewhereAsSoonAsShown()
    {
        FindWindow();
        WaitUntil(() => Desktop.Do("getwindowfocus") == Window);
        FocusElsewhere();
    }

    /// <summary>What the window shows now.</summary>
    public byte[] Picture() => Desktop.Pixels(_window);

    /// <param name="place">A share of the window's width and height, from its lower left corner.</param>
    public Vector3 ColourAt(Vector2 place) => Desktop.ColourAt(OnDesktop(place));

    public void MoveMouse(Vector2 place) => Desktop.Do($"mousemove {OnDesktop(place).X:0} {OnDesktop(place).Y:0}");

    /// <summary>A press and a release with no time between them.</summary>
    public void Click(Vector2 place)
    {
        MoveMouse(place);
        Desktop.Do("mousedown 1 mouseup 1");
    }

    /// <summary>Whether the condition comes to hold within so many seconds.</summary>
    public bool Soon(Func<bool> condition, double seconds)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            // The game may end between the look at the condition and this one: look once more.
            if (clock.Elapsed.TotalSeconds > seconds || _process.HasExited)
                return condition();
        }
        return true;
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Soon(condition, Patience.TotalSeconds))
            Assert.Fail($"Never true: {what}\nThe log ends:\n{string.Join('\n', _log.TakeLast(30))}");
    }

    /// <summary>
    /// Whether the game's main thread has run without a pause for so many seconds, as it does in one long step of a load:
    /// between frames it sleeps. Looked at a few times a second.
    /// </summary>
    public bool LoopIsHeld(double seconds)
    {
        var stat = $"/proc/{_process.Id}/task/{_process.Id}/stat";
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; Thread.Sleep(50))
        {
            // The state follows the name in brackets, which may itself hold spaces or brackets.
            var text = File.Exists(stat) ? File.ReadAllText(stat) : "";
            if (text.LastIndexOf(')') is var end and >= 0 && text.Length > end + 2 && text[end + 2] == 'R')
                continue;
            return false;
        }
        return true;
    }

    /// <summary>Waits for the game to end by itself, and returns its exit code.</summary>
    public int ExitCode()
    {
        WaitUntil(() => _process.HasExited);
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the game to end, and returns its exit code.</summary>
    public int Quit()
    {
        Process.Start("sh", ["-c", $"kill {_process.Id}"]).WaitForExit();
        WaitUntil(() => _process.HasExited);
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Speaker.Dispose();
        Desktop.Dispose();
        _home.Dispose();
    }

    private void FindWindow()
    {
        WaitUntil(() => Desktop.Do(Search) != "");
        Window = Desktop.Do(Search);
    }

    private Vector2 OnDesktop(Vector2 place) =>
        new(_window.X + place.X * _window.Width, _window.Y + (1f - place.Y) * _window.Height);
}
