/*
 * Times the game's executable from process start to the line it prints for its first frame. Run
 * takes each sample through SecondsToFirstFrame, which gives the launch a data folder of its own,
 * waits on its output and then kills it. The launches go one after another, so no two compete for
 * the machine.
 */
using System.Diagnostics;
using Isolation;
using Kiln.Desktop;

namespace Playtest;

/// <summary>Starts the game's own executable several times, and times each start from outside.</summary>
public sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 5;

    public string Name => "launch";

    public bool OpensWindow => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        // The window keeps the virtual screen open between the launches.
        using var studio = new Studio(PictureSize.Usual);
        // Stays in launch order, so that times[0] is the first start; the median is the third of
        // the five once sorted.
        var times = Enumerable.Range(0, Launches).Select(_ => SecondsToFirstFrame()).ToArray();
        yield return new Measurement("firstFrameSeconds", times.Order().ElementAt(Launches / 2), "s");
        yield return new Measurement("with no shaders in the driver's cache", times[0], "s");
    }

    private static double SecondsToFirstFrame()
    {
        using var dataFolder = new TemporaryFolder();
        var start = BuiltGame.Executable();
        start.Environment["XDG_DATA_HOME"] = dataFolder.Path;

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        while (game.StandardOutput.ReadLine() is var line and not DesktopHost.FirstFrameMessage)
        {
            // ReadLine gives null once the output has closed, and without this check the loop
            // would spin for ever.
            if (line is null)
                throw new InvalidOperationException("The game ended before its first frame.");
        }
        var seconds = clock.Elapsed.TotalSeconds;
        game.Kill();
        game.WaitForExit();
        return seconds;
    }
}
