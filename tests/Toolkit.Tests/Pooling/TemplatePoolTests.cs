/*
 * Checks pools whose template is a loaded object with a PoolableSceneObject: Get or GetAt takes a
 * copy, Release puts it on the stack, and AmountInPool counts what is stacked, not what is in use.
 * The Pool helper builds a template from a line of settings, which most tests vary by cap or
 * persistence. Further tests change the scene, let time pass or destroy copies between a take and
 * a release, to see that the stack stays right.
 */
using KilnPooler;

namespace Toolkit.Tests;

public class TemplatePoolTests : SceneTest
{
    [Fact]
    public void Copy_is_enabled_before_it_is_moved_and_comes_back_once_however_often_it_is_released()
    {
        var pool = Pool("");
        var template = pool.GetComponent<CallbackProbe>();

        var copy = template.GetAt(Vector3.One)!;
        // The new parent shows that a release also brings the copy back under the pool's own
        // object, wherever it was moved.
        copy.Transform.SetParent(new SceneObject("Holder").Transform);
        copy.SceneObject.Release();
        copy.SceneObject.Release();
        Assert.Equal(
            (1, false, "[ObjectPool]"),
            (pool.AmountInPool(), copy.SceneObject.ActiveSelf, copy.Transform.Parent!.Name)
        );

        Assert.Same(copy, template.GetAt(Vector3.UnitY));
        // Each entry is the place the copy had before the move: the origin at first, then
        // Vector3.One, where the first take had left it.
        Assert.Equal([Vector3.Zero, Vector3.One], copy.EnabledAt);
        Assert.Equal(Vector3.UnitY, copy.Transform.Position);
    }

    [Fact]
    public void Capped_pool_hands_out_its_oldest_copy_again_without_enabling_it_again()
    {
        var pool = Pool("useCap: true, capAmount: 3");
        // This puts one copy on the stack first, and it counts towards the cap. The five takes
        // then give A, B, C, A, B, where A is the stacked copy.
        pool.Get()!.Release();

        var taken = Enumerable.Range(0, 5).Select(_ => pool.Get()!).ToArray();

        Assert.Equal(3, taken.Distinct().Count());
        Assert.Equal(taken[..2], taken[3..]);
        // The second copy is examined because the first was also enabled by the take before its
        // release, and would show two entries.
        Assert.Single(taken[1].GetComponent<CallbackProbe>().EnabledAt);
        // A cap of zero leaves no copy to create or to hand out again, so the result is null.
        Assert.Null(Pool("useCap: true, capAmount: 0").Get());
    }

    [Fact]
    public void Creation_and_reuse_are_told_to_the_copy_and_not_to_the_template()
    {
        var pool = Load<SceneObject>(
                "components: { PoolableSceneObject: { useCap: true, capAmount: 1 } }\nplace: [{ components: { Notices: {} } }]"
            )
            .GetComponent<PoolableSceneObject>();
        var template = pool.FindComponentInChildren<Notices>(includeInactive: true)!;

        // With a cap of one, the second Get below has to return this same copy while it is still
        // in use, which is what makes it hear "reused".
        var copy = pool.Get()!.FindComponentInChildren<Notices>()!;
        Assert.Same(copy, pool.Get()!.FindComponentInChildren<Notices>());

        Assert.Equal(["created", "reused"], copy.Heard);
        Assert.Empty(template.Heard);
    }

    [Fact]
    public void Destroyed_copies_are_replaced_whether_stacked_or_in_use()
    {
        var pool = Pool("useCap: true, capAmount: 2");
        var (stacked, inUse) = (pool.Get()!, pool.Get()!);
        stacked.Release();
        KilnObject.DestroyNow(stacked.SceneObject);
        KilnObject.DestroyNow(inUse.SceneObject);

        // Neither destroyed copy may count towards the cap of two. The first two takes create new
        // copies and the third hands out the older of them again, which leaves two distinct ones.
        PoolableSceneObject?[] taken = [pool.Get(), pool.Get(), pool.Get()];

        Assert.All(taken, copy => Assert.True(copy.IsAlive()));
        Assert.Equal(2, taken.Distinct().Count());
    }

    [Fact]
    public void Populating_tops_the_stack_up_at_once_or_by_a_copy_a_frame()
    {
        var pool = Pool("");
        var created = 0;
        PoolableSceneObject.onObjectCreation += _ => created++;

        pool.SceneObject.AddToPool(4);
        pool.SceneObject.PopulatePool(10);
        // The argument is a target and not an amount to add: the stack goes from 4 to 10, and
        // asking for 8 then changes nothing.
        pool.SceneObject.PopulatePool(8);
        Assert.Equal(10, pool.AmountInPool());

        // The coroutine creates its first copy as it starts, so the stack holds 11 before any
        // frame has passed.
        CoroutineService.Start(pool.SceneObject.PopulatePoolCo(13));
        Assert.Equal(11, pool.AmountInPool());
        // Ten frames are more than the two remaining copies need, so the final count of 13 also
        // shows that the coroutine stops at its target.
        Host.Step(10);
        pool.Get();
        Assert.Equal((12, 13), (pool.AmountInPool(), created));
    }

    [Fact]
    public void Ordinary_pool_starts_afresh_in_the_next_scene_and_takes_a_survivor_back()
    {
        var pool = Pool("useCap: true, capAmount: 2");
        var (survivor, stacked) = (pool.Get()!, pool.Get()!);
        // Without this the scene change would destroy the copy in use, as it does the stacked one.
        survivor.SceneObject.KeepAcrossScenes();
        stacked.Release();

        ChangeScene();
        Assert.Equal((0, false), (pool.AmountInPool(), stacked.IsAlive()));
        Assert.NotSame(survivor, pool.Get());

        // The survivor is still accepted by the pool that made it, although that pool has since
        // started again from nothing.
        survivor.Release();
        Assert.Same(survivor, pool.Get());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Persistent_pool_keeps_its_copies_and_takes_them_back_when_told_to(bool release, int stacked)
    {
        var pool = Pool($"persistAcrossScenes: true, releaseOnSceneTransition: {(release ? "true" : "false")}");
        var (first, destroyed, last) = (pool.Get()!, pool.Get()!, pool.Get()!);
        // The destroyed copy lies between two live ones, so the scene change has to pass over it
        // and still reach the last.
        KilnObject.DestroyNow(destroyed.SceneObject);

        ChangeScene();

        Assert.Equal(stacked, pool.AmountInPool());
        Assert.True(first.IsAlive() && last.IsAlive());
    }

    [Fact]
    public void Copy_with_a_lifetime_goes_back_by_itself_unless_it_is_destroyed_first()
    {
        var pool = Pool("");
        var timed = new PoolableTransformSystem();
        timed.SetPrefab(pool.Transform);
        timed.Get();
        // The copy destroyed here must not be counted when its lifetime runs out, so one copy
        // comes back and not two.
        KilnObject.Destroy(timed.Get()!.SceneObject);

        // No lifetime is set, so the default applies: it has not ended at 0.9 s and has ended by
        // 1.1 s.
        Host.Run(0.9f);
        Assert.Equal(0, pool.AmountInPool());
        Host.Run(0.2f);
        Assert.Equal(1, pool.AmountInPool());
    }

    [Fact]
    public void Effect_goes_back_when_it_stops_only_if_it_was_taken_that_way()
    {
        var pool = Load<SceneObject>(
                "components: { PoolableSceneObject: {}, ParticleSystem: { burst: 3, stopAction: Destroy } }"
            )
            .GetComponent<PoolableSceneObject>();
        var template = pool.GetComponent<ParticleSystem>();

        // The template asks to be destroyed when it stops. Taken this way the copy goes to the
        // stack instead, and the next Get returns it alive.
        var copy = template.GetAtAndReleaseWhenStop(Vector3.One)!;
        copy.Play();
        Host.Step();
        Assert.Equal(0, pool.AmountInPool());
        Host.RunUntil(() => pool.AmountInPool() == 1);

        // A plain Get has to undo the release on stop left by the earlier take, or the pool would
        // count one again after the effect ends.
        Assert.Same(copy, template.Get());
        copy.Play();
        Host.RunUntil(() => !copy.IsPlaying);
        Assert.Equal(0, pool.AmountInPool());
    }

    [Fact]
    public void Object_without_a_pool_is_named_in_an_error_and_a_placed_one_is_only_hidden()
    {
        var bare = new SceneObject("Bare");
        ExpectError("ObjectPool - Bare requires a PoolableSceneObject component for Get()");
        ExpectError("ObjectPool - Bare requires a PoolableSceneObject component for Release()");
        Assert.Null(bare.Transform.GetAt(Vector3.One));
        Assert.Null(bare.ReleaseWithDelay(1f));

        // This object has the component but was not taken from a pool, so a release has no stack
        // to return it to.
        var placed = Spawn<PoolableSceneObject>("components: { PoolableSceneObject: {} }");
        placed.Release();
        Assert.Equal((false, 0), (placed.SceneObject.ActiveSelf, placed.AmountInPool()));
    }

    /// <summary>
    /// Keeps a list for each component, so a notice sent to the template by mistake would show up
    /// in the template's own list.
    /// </summary>
    private sealed class Notices : SceneBehaviour, ISceneObjectPoolable
    {
        public List<string> Heard { get; } = [];

        public void OnObjectCreated() => Heard.Add("created");

        public void OnObjectReused() => Heard.Add("reused");
    }

    /// <summary>
    /// Returns the component of the loaded template itself, and not of a copy. The settings go
    /// between the braces as they are, so an empty string leaves the defaults.
    /// </summary>
    private PoolableSceneObject Pool(string settings) =>
        Load<SceneObject>($"components: {{ CallbackProbe: {{}}, PoolableSceneObject: {{ {settings} }} }}")
            .GetComponent<PoolableSceneObject>();
}
