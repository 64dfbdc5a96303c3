/*
 * Measures host.Step on one scene that only grows: empty, then with 2000 idle objects, then with
 * 200 routines on top of those. Nothing is destroyed in between, so each figure includes the load
 * of the stages before it, and their order matters.
 */
namespace Playtest;

/// <summary>What the engine's own frame costs: empty, with objects that do nothing, and with work that keeps running.</summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    private const int IdleObjects = 2000;
    private const int Runners = 200;

    public string Name => "frame-loop";

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        void Frame() => host.Step();

        yield return Measure.Microseconds("empty frame", Frame);
        yield return Measure.AllocatedBytes("empty frame, allocated", Frame);

        for (var i = 0; i < IdleObjects; i++)
            new SceneObject("Idle").AddComponent<Idle>();
        yield return Measure.Microseconds($"{IdleObjects} idle objects", Frame);

        for (var i = 0; i < Runners; i++)
        {
            var runner = new SceneObject("Runner").AddComponent<Idle>();
            // Half the routines yield null and half a wait of 0.1 seconds, so both kinds of
            // waiting are in the figure; each routine yields its one wait object again and again.
            runner.StartRoutine(WaitForEver(i % 2 == 0 ? null : WaitFor.Seconds(0.1f)));
        }
        yield return Measure.Microseconds($"and {Runners} running routines", Frame);
        yield return Measure.AllocatedBytes($"and {Runners} running routines, allocated", Frame);
    }

    private static IEnumerator WaitForEver(WaitFor? wait)
    {
        while (true)
            yield return wait;
    }

    private sealed class Idle : SceneBehaviour;
}
