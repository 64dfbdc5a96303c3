using System.Diagnostics;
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

    private static void Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments))!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
