using Isolation;

namespace Playtest;

/// <summary>Sets Kiln's whole physics step beside the bare library stepping the same table with the same balls.</summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Steps = 2400;

    public string Name => "physics";

    public bool UsesGameContent => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        ContentLibrary.AddText(
            "bench/table",
            File.ReadAllText(Path.Combine(Repository.Root, "tools/Playtest/Benchmarks/physics-table.yaml"))
        );
        ContentLibrary.AddText(
            "bench/ball",
            "{ layer: Projectile, components: { Body2D: { isBullet: true }, CircleCollider2D: { radius: 0.45, friction: 0 } } }"
        );
        var table = KilnObject.Instantiate(ContentLibrary.Load<SceneObject>("bench/table"));
        var bare = new BareTable(table.FindComponentInChildren<EdgeCollider2D>()!.Outline!);

        // One step a frame, so that each step also pays for a whole frame.
        host.FrameSeconds = Time.FixedStep;
        foreach (var count in new[] { 10, 50 })
        {
            while (bare.BallCount < count)
            {
                bare.AddBall();
                KilnObject.Instantiate(ContentLibrary.Load<SceneObject>("bench/ball")).AddComponent<BenchBall>();
            }

            var library = Measure.Microseconds($"{count} balls, bare library step", bare.Step, Steps);
            var kiln = Measure.Microseconds($"{count} balls, Kiln step", () => host.Step(), Steps);
            yield return library;
            yield return kiln;
            yield return new Measurement($"{count} balls, Kiln against the library", kiln.Value / library.Value, "x");
            yield return Measure.AllocatedBytes($"{count} balls, bare library allocates", bare.Step, Steps);
            yield return Measure.AllocatedBytes($"{count} balls, Kiln allocates", () => host.Step(), Steps);
        }
    }
}
