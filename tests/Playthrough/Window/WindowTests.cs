/*
 * Runs the built game in its own process, in a real X11 window, and judges it by its log, save
 * files, exit code, pixels and sound. The first test plays a level through: a windowless twin in
 * the test's own process tells it where to click, then helpers work the mouse and keys and poll
 * until the screen or log shows the result. The other tests start further copies on the same data
 * folder, without a display, to check which copy the lock files let run. A copy that gets past the
 * locks then stops at its missing display, so its message tells how far it came.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Bots;
using Isolation;
using Menus;

namespace Playthrough;

public class WindowTests : EngineTest
{
    /// <summary>
    /// How far a colour, with channels from 0 to 1, must move for a flipper's point to count as
    /// changed. A shift of 0.1 in all three channels is a distance of about 0.17 and counts; in one
    /// channel alone it does not.
    /// </summary>
    private const float Different = 0.15f;

    [Fact]
    public void First_level_is_played_in_the_real_window()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        using var game = new RunningGame();
        // The game already starts in its own process while the twin plays here.
        var places = FindPlaces();

        game.FocusWindow();
        game.WaitUntil(() => game.Log.Contains("Ready to play"));
        game.WaitUntil(() => game.Speaker.AudibleSeconds > 0.5f);
        // Done before play, so that sound heard later is not the music. It leaves the panel open,
        // which the next checks rely on.
        MuteTheMusic(game, places);

        // The keys cannot reach the open panel, and must not start play beside it either.
        game.Desktop.Do("key space");
        // That nothing starts can only be seen by waiting the whole second out.
        Assert.False(game.Soon(() => game.Log.Contains("Start playing"), seconds: 1));
        Assert.True(IsPanelOpen(game, places));
        game.Click(places.Gear);
        game.WaitUntil(() => !IsPanelOpen(game, places));

        // The total only grows, so it is read before the key is pressed; a sound made as play
        // starts then still counts.
        var heard = game.Speaker.AudibleSeconds;
        game.Desktop.Do("key space");
        game.WaitUntil(() => game.Log.Contains("Start playing"));
        game.WaitUntil(() => game.Speaker.AudibleSeconds > heard);

        // The button is pressed wherever the pointer is, and the last click left it on the gear.
        game.MoveMouse(places.Table);
        RaiseAndDropTheFlippers(game, places, "mousedown 1", "mouseup 1");
        RaiseAndDropTheFlippers(game, places, "keydown space", "keyup space");
        HoldStillWhileAnotherWindowHasTheFocus(game, places);

        // A click there flips and starts rounds, and takes a card whenever one is offered.
        game.WaitUntil(() => Flail(game, places) && game.Log.Count(line => line == "Ready to play") == 2);
        // A second "Ready to play" does not itself say how the round before it ended, so the
        // success and the saved level are checked too.
        Assert.Contains("Level success", game.Log);
        Assert.Matches(@"toLoad""\s*:\s*1\b", game.ReadData("player.save"));
        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain(game.Log, line => line.StartsWith("error: "));
    }

    [Theory]
    [InlineData("free", "real")]
    [InlineData("a folder", "real")]
    [InlineData("free", "NFS's")]
    [InlineData("a folder", "NFS's")]
    [InlineData("free", "a hollow flock()")]
    [InlineData("a pipe put there as it is opened", "real")]
    public void Second_copy_on_the_same_data_folder_says_so_and_the_first_plays_on(string firstName, string locks)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        // As on NFS, where a second handle from the same process takes a lock of flock() too, and its close frees it.
        using var processOwned = locks == "NFS's" ? new ProcessOwnedLocks() : null;
        // A file system whose flock() takes the lock and holds nothing.
        using var hollow = locks == "a hollow flock()" ? new PreloadedLibrary("hollow-locks") : null;
        // Another program's pipe, put at the name after any look at it and before the game's open.
        using var swap = firstName.StartsWith("a pipe") ? new PreloadedLibrary("swap-before-open") : null;
        // Copied, since entries are added below. A row of the theory turns on at most one of the
        // three helpers, so one LD_PRELOAD does not replace another.
        var environment = new Dictionary<string, string?>(
            processOwned?.Environment ?? new Dictionary<string, string?>()
        );
        if (hollow is not null)
            environment["LD_PRELOAD"] = hollow.Library;
        if (swap is not null)
        {
            environment["LD_PRELOAD"] = swap.Library;
            environment["SWAP_NAME"] = "in-use.lock";
            environment["SWAP_IN"] = Path.Join(swap.Folder, "pipe");
            // The pipe must exist before the game starts, as it is swapped in at the game's open.
            OddFile.Make("pipe", environment["SWAP_IN"]!);
        }
        using var game = new RunningGame(
            prepareHome: home =>
            {
                // A folder cannot be locked as a file, so the game goes on to in-use.2.lock, as
                // the check of the locked files below expects.
                if (firstName == "a folder")
                    Directory.CreateDirectory(Path.Join(home, "Tiltwood", "in-use.lock"));
            },
            environment: environment
        );
        game.FocusWindow();
        // By now the first copy holds its lock; a second one started sooner could win it.
        game.WaitUntil(() => game.Log.Contains("Ready to play"));
        var folder = Path.Join(game.Home, "Tiltwood");

        // The refusal must come before the search for a display, which would also end with 1 but
        // with another message.
        Assert.Equal(
            (
                1,
                $"error: Tiltwood is already running on the data folder {folder}: close it, then start the game again."
            ),
            StartWithoutDisplay(game.Home, environment)
        );
        // The refusal alone would not tell which of the two names was locked.
        if (processOwned is not null)
            Assert.Contains(
                Path.Join(folder, firstName == "free" ? "in-use.lock" : "in-use.2.lock"),
                processOwned.LockedFiles
            );
        game.Desktop.Do("key space");
        game.WaitUntil(() => game.Log.Contains("Start playing"));
        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain(game.Log, line => line.Contains("lock", StringComparison.OrdinalIgnoreCase));

        // Freed by the quit, the folder lets the next copy go on as far as its window.
        Assert.Equal(
            (1, "error: Tiltwood cannot open its window: no display was found."),
            StartWithoutDisplay(game.Home, environment)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Copy_that_took_a_later_name_is_refused_by_one_that_took_the_first_name_once_it_was_free(
        bool locksOfTheProcess
    )
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        using var locks = new ProcessOwnedLocks();
        // A null value leaves the variable out of the child's environment, so FLOCK_REAL is set
        // only in the row with false.
        var environment = new Dictionary<string, string?>(locks.Environment)
        {
            ["FLOCK_REAL"] = locksOfTheProcess ? null : "1",
        };
        // This file stands for as long as the copy is held back: its appearance says the copy has
        // reached its lock, and deleting it lets the copy go on.
        var paused = Path.Join(Path.GetDirectoryName(locks.TraceFile), "paused");
        Task<(int, string)>? heldBack = null;

        // One copy finds the first name taken by a folder, and is held back as it is about to lock the next. Then the
        // folder goes, and the copy in the window takes the first name and plays; let go, the other must meet it.
        using var game = new RunningGame(
            prepareHome: home =>
            {
                Directory.CreateDirectory(Path.Join(home, "Tiltwood", "in-use.lock"));
                // Not awaited here, as the copy must stay held while the window's copy starts. The
                // pause goes into a dictionary of its own, so that the window's copy is not held
                // too.
                heldBack = StartWithoutDisplayAsync(
                    home,
                    new Dictionary<string, string?>(environment)
                    {
                        ["FLOCK_PAUSE"] = "in-use.2.lock",
                        ["FLOCK_MARK"] = paused,
                    }
                );
                // A copy that has already ended will never make the file, so its exit code and
                // output are reported at once.
                for (var clock = Stopwatch.StartNew(); !File.Exists(paused); Thread.Sleep(20))
                {
                    if (heldBack.IsCompleted)
                        Assert.Fail($"The copy was not held back before its lock, and ended: {heldBack.Result}");
                    Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), "The copy never came to its lock.");
                }
                // Only now, with the copy past the first name; removed earlier, the folder would
                // leave that name free for it. The delete also throws if anything was put inside.
                Directory.Delete(Path.Join(home, "Tiltwood", "in-use.lock"));
            },
            environment: environment
        );
        game.FocusWindow();
        game.WaitUntil(() => game.Log.Contains("Ready to play"));
        // Let go only once the window's copy is playing, and so holds the first name.
        File.Delete(paused);

        Assert.Equal(
            (
                1,
                $"error: Tiltwood is already running on the data folder {Path.Join(game.Home, "Tiltwood")}: close it, "
                    + "then start the game again."
            ),
            await heldBack!
        );
        game.Desktop.Do("key space");
        game.WaitUntil(() => game.Log.Contains("Start playing"));
        Assert.Equal(0, game.Quit());
    }

    private static (int ExitCode, string Output) StartWithoutDisplay(
        string home,
        IReadOnlyDictionary<string, string?>? environment = null
    ) => StartWithoutDisplayAsync(home, environment).GetAwaiter().GetResult();

    /// <summary>
    /// Returns the exit code and the trimmed standard output. With both display variables removed,
    /// a copp that passes the locks ends by itself and opens no window.
    /// </summary>
    private static async Task<(int ExitCode, string Output)> StartWithoutDisplayAsync(
        string home,
        IReadOnlyDictionary<string, string?>? environment
    )
    {
        // The test's output folder is named after its build configuration, and the game is taken
        // from the folder of the same name.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var game = Path.Combine(Repository.Root, "artifacts", "bin", "App", configuration, "Tiltwood.dll");
        // A copy that hangs is ended after 240 seconds and gives 124, the exit code of timeout
        // itself; otherwise the game's own code is passed on.
        var start = new ProcessStartInfo("timeout", ["240", "dotnet", game]) { RedirectStandardOutput = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_DATA_HOME"] = home;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Read to the end before the wait, since a child that fills the pipe would block and never
        // exit.
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, output.Trim());
    }

    private static void MuteTheMusic(RunningGame game, Places places)
    {
        // The gear takes no clicks while the curtain opens, so it is tried until the panel shows.
        game.WaitUntil(() =>
        {
            // A further click would close an open panel, so each one is given five seconds to show
            // its effect.
            game.Click(places.Gear);
            return game.Soon(() => IsPanelOpen(game, places), seconds: 5);
        });
        game.Click(places.Music);
        game.WaitUntil(() => Regex.IsMatch(game.ReadData("user.save"), @"(?i)musicMuted""\s*:\s*true"));
        // One audible block sets the silence back to zero, so this waits for an unbroken second
        // without music.
        game.WaitUntil(() => game.Speaker.SilentSeconds > 1f);
    }

    /// <summary>
    /// Compares one point with the colour the twin's panel has; 0.03 allows about 7 steps of 255 in
    /// a single channel.
    /// </summary>
    private static bool IsPanelOpen(RunningGame game, Places places) =>
        Vector3.Distance(game.ColourAt(places.Panel), places.PanelColour) < 0.03f;

    // A ball can cross one flipper's place, and a round can end in between, so this too is tried until it is seen.
    private static void RaiseAndDropTheFlippers(RunningGame game, Places places, string press, string release) =>
        game.WaitUntil(() =>
        {
            // Taken anew on each try, before the press, as the picture of the places without a
            // raised flipper.
            var empty = Array.ConvertAll(places.RaisedFlippers, game.ColourAt);
            int Covered() =>
                places
                    .RaisedFlippers.Where((at, i) => Vector3.Distance(game.ColourAt(at), empty[i]) > Different)
                    .Count();

            game.Desktop.Do(press);
            var rose = game.Soon(() => Covered() == empty.Length, seconds: 2);
            // Released whether or not the flippers rose, so that a failed try does not leave the
            // button or key down for the next.
            game.Desktop.Do(release);
            return rose && game.Soon(() => Covered() == 0, seconds: 2);
        });

    // The flipper is held as the focus goes and let go elsewhere: the game waits as it was, then lets the flipper drop.
    private static void HoldStillWhileAnotherWindowHasTheFocus(RunningGame game, Places places)
    {
        var empty = Array.ConvertAll(places.RaisedFlippers, game.ColourAt);
        // Reads the variable, not a copy, so it compares with the colours of the latest try, even
        // after the wait has ended.
        int Covered() =>
            places.RaisedFlippers.Where((at, i) => Vector3.Distance(game.ColourAt(at), empty[i]) > Different).Count();
        // Succeeds with the key still down, which the steps below need; a failed try lets it go
        // and gives the flippers time to drop.
        game.WaitUntil(() =>
        {
            empty = Array.ConvertAll(places.RaisedFlippers, game.ColourAt);
            game.Desktop.Do("keydown space");
            if (game.Soon(() => Covered() == empty.Length, seconds: 2))
                return true;
            game.Desktop.Do("keyup space");
            game.Soon(() => Covered() == 0, seconds: 2);
            return false;
        });

        game.FocusElsewhere();
        // Sent while the other window has the focus, so the game is not given the release.
        game.Desktop.Do("keyup space");
        Thread.Sleep(300);
        var held = game.Picture();
        Thread.Sleep(1000);
        Assert.True(held.AsSpan().SequenceEqual(game.Picture()), "Nothing moves while another window has the focus.");
        // Two equal pictures could also show flippers that had both dropped, so they must still be
        // up.
        Assert.Equal(empty.Length, Covered());

        game.FocusWindow();
        game.WaitUntil(() => Covered() == 0);
    }

    /// <summary>
    /// Returns true so that it can stand before the condition in a wait: each poll then clicks once
    /// and looks at the log after 200 ms.
    /// </summary>
    private static bool Flail(RunningGame game, Places places)
    {
        game.Click(places.Card);
        Thread.Sleep(200);
        return true;
    }

    /// <summary>Learns where things are from the same game without a window.</summary>
    private Places FindPlaces()
    {
        UseGameContent();
        var twin = new Autoplay(Host, new RunPlan(Skill.Good, Seed: 1) { FirstRun = true });
        twin.Launch();
        Host.Run(5f);
        var gear = Named(GameOptionsMenu.Instance, "Gear");
        InputFeed.Click(gear);
        Host.Run(1f);
        var (music, panel) = (Named(GameOptionsMenu.Instance, "Music"), Named(GameOptionsMenu.Instance, "Panel"));
        // The panel's point lies a tenth across and 87% along its height: a panel at X 100 and 400
        // wide gives 140, before division by the screen's size. The "is var" only names the
        // colour, whose alpha is dropped.
        var places = new Places(Middle(gear), Middle(music))
        {
            Panel =
                new Vector2(
                    panel.ScreenRect.X + panel.ScreenRect.Width * 0.1f,
                    panel.ScreenRect.Y + panel.ScreenRect.Height * 0.87f
                ) / Screen.Size,
            PanelColour = panel.GetComponent<Graphic>().Color is var colour
                ? new(colour.R, colour.G, colour.B)
                : default,
        };

        // Closed again, since a press beside the open panel starts nothing.
        InputFeed.Click(gear);
        Host.Run(0.5f);
        InputFeed.KeyDown();
        Host.Run(0.5f);
        // Measured while the key is held. Each point lies 70% of the way from the flipper's
        // position to its raised tip; the viewport gives shares already, so nothing is divided by
        // the screen's size. The list is filled here, before the key is let go.
        places.RaisedFlippers =
        [
            .. KilnObject
                .FindAll<Flipper>()
                .Select(flipper => Vector3.Lerp(flipper.Transform.Position, flipper.Tip, 0.7f).WithZ(-0.5f))
                .Select(point => Camera.Main!.WorldToViewportPoint(point).XY),
        ];
        InputFeed.KeyUp();

        // Cards are dealt only later in play, so their place is learnt last, once one can be
        // pressed.
        twin.PlayUntil(() => PowerupChoiceMenu.Instance.DealtCards.Any(card => card.Button.IsInteractable));
        places.Card = Middle(RectTransform.Of(PowerupChoiceMenu.Instance.DealtCards.First().Button));
        return places;

        static RectTransform Named(Component screen, string name) =>
            screen.GetComponentsInChildren<RectTransform>(includeInactive: true).First(element => element.Name == name);

        // Shares let a point found on the twin's screen fit a window of another size: (480, 270)
        // on 1920 by 1080 becomes (0.25, 0.25).
        static Vector2 Middle(RectTransform element) => element.ScreenRect.Center / Screen.Size;
    }

    /// <summary>Points in the window, as shares of its size.</summary>
    private sealed record Places(Vector2 Gear, Vector2 Music)
    {
        public Vector2 Table { get; } = new(0.5f, 0.3f);
        public Vector2 Panel { get; init; }
        public Vector3 PanelColour { get; init; }
        /// <summary>
        /// Must be filled before the flipper checks: with no points, "all covered" would hold at
        /// once, as 0 equals 0.
        /// </summary>
        public Vector2[] RaisedFlippers { get; set; } = [];
        public Vector2 Card { get; set; }
    }
}
