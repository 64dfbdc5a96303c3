using System.Diagnostics;
using Bots;

namespace Playtest;

/// <summary>How much faster than life a bot plays whole runs on one core, once the code is compiled.</summary>
public sealed class PlayBenchmark : IBenchmark
{
    private const int Runs = 3;

    public string Name => "play";

    public bool UsesGameContent => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        var game = new Autoplay(host, new RunPlan(Skill.Casual, Seed: 1));
        game.PlayRun();

        var clock = Stopwatch.StartNew();
        var played = Enumerable.Range(0, Runs).Sum(_ => game.PlayRun().SimulatedSeconds);
        yield return new Measurement("speedup", played / clock.Elapsed.TotalSeconds, "x");
    }
}
