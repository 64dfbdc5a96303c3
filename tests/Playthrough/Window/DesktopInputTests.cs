/*
 * Opens real windows inside the test process, has xdotool click on them, and follows the click
 * until the engine's Input reports it. Each turn of a loop keeps one order: the window polls its
 * events, DesktopInput polls with the window's area, and Host.Step runs before Input is read. A
 * click may take several turns to arrive, so the loops run until a release is seen or five seconds
 * are over.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Kiln.Desktop;
using Playtest;

namespace Playthrough;

/// <summary>The input of a real window, worked by the X server's own mouse.</summary>
[Collection("Window")]
public sealed class DesktopInputTests : EngineTest
{
    [Fact]
    public void Click_is_heard_when_two_inputs_listen_on_one_window()
    {
        using var studio = new Studio(new PictureSize(240, 320));
        // The second input is never polled; it is there to listen beside the first, which must
        // still hear the click.
        DesktopInput[] inputs = [new(), new()];

        Xdotool("mousemove", "120", "160", "click", "1");
        var (pressed, released) = (false, false);
        var clock = Stopwatch.StartNew();
        while (!released && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            studio.Window.PollEvents();
            inputs[0].Poll(studio.Window.Area);
            Host.Step();
            (pressed, released) = (pressed || Input.MousePressed || Input.MouseHeld, released || Input.MouseReleased);
        }

        Assert.True(pressed && released);
    }

    // A window that closes frees its connection to the X server, and a later window's connection is often given the
    // same address. Its clicks are heard, and each once.
    [Fact]
    public void Click_is_heard_by_a_window_whose_connection_has_the_address_of_a_closed_one()
    {
        var size = new PictureSize(240, 320);
        List<nint> closed = [];
        var (studio, input) = (new Studio(size), new DesktopInput());
        // Windows are opened and closed until the open one has an address already on the list, or
        // five have been closed. The address is noted before Dispose, while the connection is
        // still current.
        while (closed.Count < 5 && !closed.Contains(glXGetCurrentDisplay()))
        {
            closed.Add(glXGetCurrentDisplay());
            studio.Dispose();
            (studio, input) = (new Studio(size), new DesktopInput());
        }
        using var _ = studio;
        // Without a reused address the test would prove nothing, so it fails here.
        Assert.Contains(glXGetCurrentDisplay(), closed);

        Xdotool("mousemove", "120", "160", "click", "1");
        var (presses, releases) = (0, 0);
        var clock = Stopwatch.StartNew();
        while (releases == 0 && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            studio.Window.PollEvents();
            input.Poll(studio.Window.Area);
            Host.Step();
            (presses, releases) = (presses + (Input.MousePressed ? 1 : 0), releases + (Input.MouseReleased ? 1 : 0));
        }

        // Counted instead of merely noted, so that a press heard in two steps gives 2 and fails.
        Assert.Equal((1, 1), (presses, releases));
    }

    private static void Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments))!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();
}
