/*
 * Runs the game as a separate process on a virtual desktop, moves the keyboard focus to and from
 * its window, and judges it by its log, its exit code and the pictures that it draws. An XClient
 * watching the window counts those pictures, and the desktop's pixels show what is really visible.
 */
using Isolation;

namespace Playthrough;

/// <summary>The built game in a window that is not in front.</summary>
public sealed class BackgroundTests
{
    // A colour that the game never shows.
    private const uint Magenta = 0xff00ff;

    [Fact]
    public void Window_that_loses_the_focus_as_it_opens_still_loads_and_names_a_broken_level()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        using var content = new TemporaryFolder();
        BadSurroundingsTests.CopyContentWithABrokenFirstLevel(content.Path);
        using var game = new RunningGame(content.Path);

        game.FocusElsewhereAsSoonAsShown();
        // Taken at once, because by the time the game has ended the log may well show that loading
        // began.
        var loadingHadBegun = game.Log.Contains("Game Load");

        Assert.Equal(1, game.ExitCode());
        Assert.False(loadingHadBegun, "The focus went before the game began to load its levels.");
        Assert.Contains(BadSurroundingsTests.BrokenFirstLevelError, game.Log);
    }

    [Fact]
    public void Paused_window_draws_nothing_new_but_what_the_desktop_lost()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        using var game = new RunningGame();
        game.FocusWindow();
        game.WaitUntil(() => game.Log.Contains("Ready to play"));
        // FocusWindow has to come first, as it finds the window whose number is used here.
        using var watch = new XClient(game.Desktop.Display, game.Window);
        var pictures = 0;
        game.WaitUntil(() => (pictures += watch.TakePictures()) >= 3);

        game.FocusElsewhere();
        Thread.Sleep(500);
        // Pictures drawn before the pause took hold are counted off here, so that the next count
        // starts from nothing.
        watch.TakePictures();
        Assert.Equal(0, watch.TakePictures(TimeSpan.FromSeconds(2)));

        // A window laid over it and taken away: the part that it hid is drawn again, once.
        var area = game.Area;
        // The middle half each way: a 400 by 600 window gives a patch of 200 by 300.
        var hidden = new Rect(area.X + area.Width / 4, area.Y + area.Height / 4, area.Width / 2, area.Height / 2);
        using (watch.Cover(hidden, Magenta))
            game.WaitUntil(() => MagentaPixels(game, hidden) > hidden.Width * hidden.Height / 2);
        game.WaitUntil(() => watch.TakePictures() > 0);
        Assert.Equal(0, watch.TakePictures(TimeSpan.FromSeconds(1)));
        Assert.Equal(0, MagentaPixels(game, hidden));

        game.FocusWindow();
        pictures = 0;
        game.WaitUntil(() => (pictures += watch.TakePictures()) >= 3);
        Assert.Equal(0, game.Quit());
    }

    /// <summary>
    /// Four bytes make a pixel. Magenta reads the same with red and blue swapped, and the fourth
    /// byte is ignored.
    /// </summary>
    private static int MagentaPixels(RunningGame game, Rect area) =>
        game.Desktop.Pixels(area).Chunk(4).Count(pixel => pixel is [255, 0, 255, _]);
}
