/*
 * Steps ScreenSaver through combinations of keep-awake and pause, and checks after each Update
 * whether it holds the screen saver off.
 */
using System.Runtime.InteropServices;

namespace Kiln.Desktop.Tests;

[Collection("SDL")]
public class ScreenSaverTests : EngineTest
{
    [Fact]
    public void Screen_saver_is_held_off_while_the_game_keeps_the_screen_awake_and_is_not_paused()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "SDL is reached through its Linux library.");

        // SDL's video without a window, which needs no display: it keeps the same account of the screen saver.
        SDL_SetHint("SDL_VIDEODRIVER", "dummy");
        // Made after the hint is set, since SDL chooses its video driver when video starts.
        using var saver = new ScreenSaver();
        List<bool> heldOff = [];

        // The third step repeats the first to show that the hold returns after a pause; the last
        // drops it through KeepAwake alone.
        foreach (var (keepAwake, paused) in new[] { (true, false), (true, true), (true, false), (false, false) })
        {
            Screen.KeepAwake = keepAwake;
            Application.ReportPause(paused);
            saver.Update();
            heldOff.Add(saver.IsHeldOff);
        }

        Assert.Equal([true, false, true, false], heldOff);
        Assert.Empty(Warnings);
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_SetHint(string name, string value);
}
