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
        (ObjectPool<Token>.useCap, ObjectPool<Token>.capAmount, ObjectPool<Token>.useDictionaryCache) = (
            true,
            2,
            useDictionary
        );
        var (first, second) = (ObjectPool<Token>.Get()!, ObjectPool<Token>.Get()!);

        Assert.Same(first, ObjectPool<Token>.Get());
        ObjectPool<Token>.ReleaseRange([second, null]);
        Assert.Same(second, ObjectPool<Token>.Get());
        Assert.Same(first, ObjectPool<Token>.Get());
        Assert.Equal("create get reuse reuse ", first.Heard);
        Assert.Equal("create get release get ", second.Heard);

        ObjectPool<Token>.Clear();
        Assert.Null(ObjectPool<Token>.Get());
    }

    [Fact]
    public void Object_lost_without_release_is_reported_once()
    {
        ObjectPoolGeneral.detectLeaks = true;
        ExpectError($"Object {typeof(Token)} was GC'd and not released back to ObjectPool!");
        LoseOneOfTwo();

        GC.Collect();
        ObjectPoolGeneral.CheckForLeaks();
        ObjectPoolGeneral.CheckForLeaks();

        Assert.Single(Errors);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoseOneOfTwo()
    {
        ObjectPool<Token>.Get();
        ObjectPool<Token>.Release(ObjectPool<Token>.Get());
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
