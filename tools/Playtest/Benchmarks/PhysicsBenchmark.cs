/*
 * Steps two copies of one table, a BareTable on the library alone and a placed scene driven
 * through host.Step, and reports time, allocation and the ratio of the two times. Run sets up the
 * scene first, since BareTable takes its rails from the scene's collider. For 10 and then 50 balls
 * it measures the library once, then plain Kiln balls and the game's balls against that same
 * figure.
 */
using Bots;
using Isolation;

namespace Playtest;

/// <summary>
/// Sets a physics step beside the bare library stepping the same table with as many balls: once with balls that are
/// only bodies, and once with the game's own, which strike the bumpers as they would enemies.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    /// <summary>
    /// A batch of 600 frames of 4 steps covers the same 2400 steps as a batch on the bare library.
    /// </summary>
    private const int Steps = 2400;
    private const int StepsInAFrame = 4;

    public string Name => "physics";

    public bool UsesGameContent => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        PracticeTable.StartServices();
        ContentLibrary.AddText(
            "bench/table",
            File.ReadAllText(Path.Combine(Repository.Root, "tools/Playtest/Benchmarks/physics-table.yaml"))
        );
        ContentLibrary.AddText(
            "bench/ball",
            "{ layer: Projectile, components: { Body2D: { isBullet: true }, CircleCollider2D: { radius: 0.45, friction: 0 } } }"
        );
        var table = Place("bench/table");
        var rails = table.FindComponentInChildren<EdgeCollider2D>()!;
        rails.SceneObject.Layer = LayerManager.GroundLayer.Layer;
        foreach (var bumper in table.GetComponentsInChildren<CircleCollider2D>())
        {
            bumper.SceneObject.Layer = LayerManager.DestroyableLayer.Layer;
            var hp = bumper.SceneObject.AddComponent<Destroyable>().Hp;
            // The greatest float there is, so that the bumpers outlast the strikes of the whole
            // run.
            hp.SetMax(float.MaxValue);
            hp.SetToMax();
        }
        table.AddComponent<EntityUpdater>();
        var bare = new BareTable(rails.Outline!);

        // Each step also pays for its share of a whole frame: trails, particles, sounds and all.
        host.FrameSeconds = StepsInAFrame * Time.FixedStep;
        foreach (var count in new[] { 10, 50 })
        {
            // The bare table keeps its balls, so the second round adds only 40.
            while (bare.BallCount < count)
                bare.AddBall();
            var library = Measure.Microseconds($"{count} balls, bare library step", bare.Step, Steps);
            yield return library;
            yield return Measure.AllocatedBytes($"{count} balls, bare library allocates", bare.Step, Steps);

            foreach (var (name, template) in new[] { ("Kiln", "bench/ball"), ("the game", "balls/default") })
            {
                var balls = Enumerable.Range(0, count).Select(_ => Place(template)).ToList();
                balls.ForEach(ball => ball.AddComponent<BenchBall>());
                var step = PerStep(
                    Measure.Microseconds($"{count} balls, {name}'s step", () => host.Step(), Steps / StepsInAFrame)
                );
                yield return step;
                // Only the game's balls at a count of 10 report under the name that Target.All
                // bounds; the other three ratios get descriptive names.
                yield return new Measurement(
                    (count, template) is (10, "balls/default")
                        ? "stepOverPhysics"
                        : $"{count} balls, {name} against the library",
                    step.Value / library.Value,
                    "x"
                );
                yield return PerStep(
                    Measure.AllocatedBytes($"{count} balls, {name} allocates", () => host.Step(), Steps / StepsInAFrame)
                );
                // Clears the table for the next kind of ball, which must be measured with the same
                // count as the library was.
                balls.ForEach(KilnObject.DestroyNow);
            }
        }
    }

    private static SceneObject Place(string path) => KilnObject.Instantiate(ContentLibrary.Load<SceneObject>(path));

    /// <summary>
    /// A frame holds four steps, so 20 µs a frame become 5 µs a step.
    /// </summary>
    private static Measurement PerStep(Measurement frame) => frame with { Value = frame.Value / StepsInAFrame };
}
