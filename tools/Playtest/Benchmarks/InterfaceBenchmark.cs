using System.Diagnostics;

namespace Playtest;

/// <summary>What the interface alone costs at 540 by 960: a display like the one during play, and a crowded screen.</summary>
public sealed class InterfaceBenchmark : IBenchmark
{
    private const int Pairs = 200;

    public string Name => "interface";

    public bool UsesGameContent => true;

    public bool OpensWindow => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        using var studio = new Studio(PictureSize.Usual);
        Showcase.Place("cameras/table");
        foreach (var name in (string[])["hud", "widgets"])
        {
            var screen = Showcase.Place($"showcase/{name}");
            yield return Measure.Microseconds($"{name}Frame", () => host.Step());
            yield return Measure.AllocatedBytes($"{name}BytesPerDraw", Draw, calls: 30);

            // Frames with and without it take turns, and the quick ones count, so that other work on the machine cancels out.
            var pairs = Enumerable
                .Range(0, Pairs)
                .Select(_ => (With: Timed(screen, true), Without: Timed(screen, false)))
                .ToArray();
            var extra = Quick(pairs.Select(pair => pair.With)) - Quick(pairs.Select(pair => pair.Without));
            yield return new Measurement($"{name}DrawMs", extra, "ms");
        }

        double Timed(SceneObject screen, bool shown)
        {
            screen.SetActive(shown);
            var start = Stopwatch.GetTimestamp();
            Draw();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        void Draw()
        {
            studio.Painter.Draw();
            studio.Window.Present();
        }
    }

    private static double Quick(IEnumerable<double> times) => times.Order().ElementAt(Pairs / 10);
}
