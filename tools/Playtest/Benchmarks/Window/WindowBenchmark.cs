using System.Diagnostics;

namespace Playtest;

/// <summary>
/// One sitting in a window of 540 by 960: the first level, where everything is seen for the first time, then a look at
/// every level, then ten balls on the one that has most to draw.
/// </summary>
public sealed class WindowBenchmark : IBenchmark
{
    private const int Balls = 10;
    private const int SurveyFrames = 3;
    private const int SettlingFrames = 1800;
    private const int TimedFrames = 900;
    private const double Megabyte = 1e6;
    private const double Mebibyte = 1024 * 1024;

    private static readonly BallType[] AllKinds = Enum.GetValues<BallType>();

    // Splitting would make more than ten.
    private static readonly BallType[] SteadyKinds = [.. AllKinds.Except([BallType.Split])];

    public string Name => "window";

    public bool UsesGameContent => true;

    public bool OpensWindow => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        using var game = new WindowedGame(host);
        yield return new Measurement(
            "frames behind the start screens, in all",
            game.Frames.Sum(frame => frame.Milliseconds),
            "ms"
        );

        var first = PlayFirstLevel(game);
        yield return new Measurement("first level, slowest frame", first.Max(), "ms");
        yield return new Measurement(
            $"first level, frames over 33 ms of {first.Length}",
            first.Count(time => time > 33),
            ""
        );

        var levels = ProjectSettings.Current.ScenePaths.Where(path => path.StartsWith("levels/"));
        var busiest = levels.MaxBy(level => TrianglesOf(level, game))!;

        // Pools and lists grow to what ten balls need.
        game.Enter(busiest);
        game.IsShown = false;
        game.PlayCrowded(SettlingFrames, Balls, SteadyKinds);
        game.IsShown = true;
        game.PlayCrowded(60, Balls, SteadyKinds);

        game.Frames.Clear();
        game.PlayCrowded(TimedFrames, Balls, SteadyKinds);
        var times = game.Frames.Select(frame => frame.Milliseconds).Order().ToArray();
        yield return new Measurement($"triangles in {busiest}, the busiest", game.Studio.Painter.Counts.Triangles, "");
        yield return new Measurement("frameMsMedian", times[times.Length / 2], "ms");
        yield return new Measurement("frameMsP99", times[times.Length * 99 / 100], "ms");

        var quiet = game.Frames.FindAll(frame => frame.IsQuiet);
        yield return new Measurement("bytesPerQuietFrame", quiet.Average(frame => frame.Bytes), "B");
        yield return new Measurement(
            $"quiet frames that allocate, of {quiet.Count}",
            quiet.Count(frame => frame.Bytes > 0),
            ""
        );
        yield return new Measurement(
            "bytes in the median quiet frame",
            quiet.Select(frame => frame.Bytes).Order().ElementAt(quiet.Count / 2),
            "B"
        );
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        yield return new Measurement("peakMegabytes", peak / Megabyte, "MB");
        yield return new Measurement("the same peak in binary units", peak / Mebibyte, "MiB");

        game.Enter(busiest);
        yield return new Measurement("inputLagFrames", InputLag.Measure(host, game.Studio, presses: 2), "frames");
    }

    /// <summary>The frame times from the first touch to the level's end, with every kind of ball.</summary>
    private static double[] PlayFirstLevel(WindowedGame game)
    {
        game.Frames.Clear();
        var loaded = game.Bot.Referee.LevelsLoaded;
        var level = Scenes.Active;
        game.Bot.PlayUntil(() =>
        {
            game.ThrowBalls(Balls, AllKinds);
            return !level.IsLoaded || game.Bot.Referee.LevelsLoaded > loaded;
        });

        // The last frame took the level down, behind the curtain.
        return [.. game.Frames.SkipLast(1).Select(frame => frame.Milliseconds)];
    }

    // The time of a frame follows its triangles closely, and unlike it they do not depend on what else the machine does.
    private static int TrianglesOf(string level, WindowedGame game)
    {
        game.Enter(level);
        game.IsShown = false;
        game.PlayCrowded(60, Balls, SteadyKinds);
        game.IsShown = true;
        return Enumerable
            .Range(0, SurveyFrames)
            .Sum(_ =>
            {
                game.PlayCrowded(1, Balls, SteadyKinds);
                return game.Studio.Painter.Counts.Triangles;
            });
    }
}
