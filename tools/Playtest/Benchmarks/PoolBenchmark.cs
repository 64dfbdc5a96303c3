/*
 * Sets up a template or settings for each kind of pool, then runs a list of cycles through
 * Measure, once for time and once for allocation. The warm-up in Measure.Microseconds has used a
 * pool many times before its calls are timed, so the figures are those of reuse. The last case
 * uses no pool and gives the cost to hold the others against.
 */
using KilnPooler;

namespace Playtest;

/// <summary>What it costs to take from a warm pool and give back, for each kind of pool, beside making a copy anew.</summary>
public sealed class PoolBenchmark : IBenchmark
{
    public string Name => "pools";

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        var ordinary = Template("ordinary", "PoolableSceneObject: {}");
        var capped = Template("capped", "PoolableSceneObject: { useCap: true, capAmount: 8 }");
        var persistent = Template("persistent", "PoolableSceneObject: { persistAcrossScenes: true }");
        var effect = Template("effect", "PoolableSceneObject: {}, ParticleSystem: {}").GetComponent<ParticleSystem>();
        // The ring's prefab names bench/effect, which has to be registered by then.
        var ring = KilnObject
            .Instantiate(Template("ring", "SimpleFxPooler: { prefab: bench/effect }"))
            .GetComponent<SimpleFxPooler>();
        (ObjectPool<Plain>.useCap, ObjectPool<Plain>.capAmount, ObjectPool<Plain>.useDictionaryCache) = (true, 8, true);

        (string Name, Action Cycle)[] cases =
        [
            ("template pool", () => ordinary.Transform.GetAt(Vector3.One)!.SceneObject.Release()),
            ("persistent pool", () => persistent.Get()!.Release()),
            ("capped pool", () => capped.Get()!.Release()),
            ("capped pool, reusing the oldest", () => capped.Get()),
            ("effect that releases itself", () => effect.GetAtAndReleaseWhenStop(Vector3.One)!.SceneObject.Release()),
            ("ring pool", () => ring.CreateInstance(Vector3.One)),
            ("plain-object pool", () => ObjectPool<Plain>.Release(ObjectPool<Plain>.Get())),
            ("no pool: copy and destroy", () => KilnObject.DestroyNow(KilnObject.Instantiate(ordinary))),
        ];
        // The order counts: the case that never releases leaves the capped pool's objects taken,
        // so it comes after the one that gives each back.
        foreach (var (name, cycle) in cases)
        {
            yield return Measure.Microseconds(name, cycle);
            yield return Measure.AllocatedBytes($"{name}, allocated", cycle);
        }
    }

    private static SceneObject Template(string name, string components)
    {
        // For ordinary this gives { components: { PoolableSceneObject: {} }, place: [{ name: Model
        // }] }, a template with one child.
        ContentLibrary.AddText($"bench/{name}", $"{{ components: {{ {components} }}, place: [{{ name: Model }}] }}");
        return ContentLibrary.Load<SceneObject>($"bench/{name}");
    }

    /// <summary>
    /// A type of its own, so the static settings made above for its ObjectPool reach no other pool.
    /// </summary>
    private sealed class Plain;
}
