/*
 * Goes through a list of loads, and for each one fills a crowd with copies of a template, measures
 * a frame's time and allocation, and destroys the crowd. All loads share the content path
 * bench/motion, and Run is lazy, so a load is built only when the caller asks for its first
 * figure.
 */
namespace Playtest;

/// <summary>What running tweens, animators, particles and trails add to a headless frame.</summary>
public sealed class MotionBenchmark : IBenchmark
{
    /// <summary>
    /// One track for Body and one for each of the four legs that $Leg* matches make the five tracks
    /// of the label.
    /// </summary>
    private const string Creature = """
        components:
          Animator:
            graph: { states: { Idle: { loop: true, keys: { Body grow: [1, 1.1, 1], $Leg* turn: [-9, 9, -9] } } } }
        place: [{ name: Body, place: [{ name: Leg1 }, { name: Leg2 }, { name: Leg3 }, { name: Leg4 }] }]
        """;

    public string Name => "motion";

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        (string Label, int Count, string Yaml, bool Moves)[] loads =
        [
            ("running tweens", 200, "name: Mover", true),
            ("animators of five tracks", 30, Creature, false),
            ("idle particle systems", 300, "components: { ParticleSystem: { playOnEnable: false } }", false),
            ("emitters of 50 particles", 20, "components: { ParticleSystem: { rate: 100, loop: true } }", false),
            ("moving trails", 30, "components: { TrailRenderer: }", true),
        ];
        foreach (var (label, count, yaml, moves) in loads)
        {
            // Has to come before the Load below, which reads this load's text from the path that
            // all of them share.
            ContentLibrary.AddText("bench/motion", yaml);
            var crowd = new SceneObject("Crowd");
            for (var i = 0; i < count; i++)
            {
                var copy = KilnObject.Instantiate(ContentLibrary.Load<SceneObject>("bench/motion"), crowd.Transform);
                if (moves)
                    copy.Transform.TweenPosition(new Vector3(20f), 1f).WithLoops(Tween.Endless, LoopKind.Yoyo);
            }
            yield return Measure.Microseconds($"{count} {label}", () => host.Step());
            yield return Measure.AllocatedBytes($"{count} {label}, allocated", () => host.Step());
            // Without this the next load's figures would include this crowd.
            KilnObject.DestroyNow(crowd);
        }
    }
}
