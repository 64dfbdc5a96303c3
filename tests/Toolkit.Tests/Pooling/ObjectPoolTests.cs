/*
 * Tests the generic object pool: reuse under a cap, release by identity and leak reports. Settings
 * are static for each element type, so CapAtTwo sets them before the first Get. Token records its
 * pool callbacks in order, and Twin equals all its kind, so a search by equality would pick the
 * wrong object. The capped tests run with and without the dictionary cache.
 */
using System.Runtime.CompilerServices;
using KilnPooler;

namespace Toolkit.Tests;

public class ObjectPoolTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Capped_pool_reuses_its_oldest_object_in_use(bool useDictionary)
    {
        CapAtTwo<Token>(useDictionary);
        var (first, second) = (ObjectPool<Token>.Get()!, ObjectPool<Token>.Get()!);

        // Both objects are in use and the cap is reached, so the one handed out longest ago is
        // given again.
        Assert.Same(first, ObjectPool<Token>.Get());
        ObjectPool<Token>.ReleaseRange([second, null]);
        Assert.Same(second, ObjectPool<Token>.Get());
        // Second was handed out after first was last reused, which makes first the oldest again.
        Assert.Same(first, ObjectPool<Token>.Get());
        // Taking an object back for reuse calls OnPoolReuse alone, without a release or another
        // get.
        Assert.Equal("create get reuse reuse ", first.Heard);
        Assert.Equal("create get release get ", second.Heard);

        ObjectPool<Token>.Clear();
        Assert.Null(ObjectPool<Token>.Get());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Release_takes_back_that_very_object_even_when_another_one_equals_it(bool useDictionary)
    {
        CapAtTwo<Twin>(useDictionary);
        var (first, second) = (ObjectPool<Twin>.Get()!, ObjectPool<Twin>.Get()!);

        ObjectPool<Twin>.Release(second);
        // Had the release matched by equality, first could have become the idle one and been
        // returned here.
        Assert.Same(second, ObjectPool<Twin>.Get());
        Assert.Same(first, ObjectPool<Twin>.Get());
        Assert.Same(second, ObjectPool<Twin>.Get());
    }

    [Fact]
    public void Object_lost_without_release_is_reported_once()
    {
        ObjectPoolGeneral.detectLeaks = true;
        ExpectError($"Object {typeof(Token)} was GC'd and not released back to ObjectPool!");
        LoseOneOfTwo();

        GC.Collect();
        ObjectPoolGeneral.CheckForLeaks();
        // A second check must not report the same loss again.
        ObjectPoolGeneral.CheckForLeaks();

        Assert.Single(Errors);
    }

    private static void CapAtTwo<T>(bool useDictionary)
        where T : class, new() =>
        (ObjectPool<T>.useCap, ObjectPool<T>.capAmount, ObjectPool<T>.useDictionaryCache) = (true, 2, useDictionary);

    /// <summary>
    /// Kept out of line so that no local or temporary in the caller's frame keeps the lost object
    /// alive during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoseOneOfTwo()
    {
        // The first object is dropped while in use; the second goes back to the pool and must not
        // be reported.
        ObjectPool<Token>.Get();
        ObjectPool<Token>.Release(ObjectPool<Token>.Get());
    }

    /// <summary>Equal to every other one of its kind.</summary>
    private sealed class Twin
    {
        public override bool Equals(object? obj) => obj is Twin;

        /// <summary>
        /// Equal hash codes make twins collide in a hash-based lookup as well.
        /// </summary>
        public override int GetHashCode() => 0;
    }

    private sealed class Token : IPoolable
    {
        public string Heard = "";

        public void OnPoolCreate() => Heard += "create ";

        public void OnPoolGet() => Heard += "get ";

        public void OnPoolRelease() => Heard += "release ";

        public void OnPoolReuse() => Heard += "reuse ";
    }
}
