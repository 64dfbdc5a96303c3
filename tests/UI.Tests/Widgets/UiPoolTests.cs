/*
 * Exercises a pool that clones templates, parks removed copies under a container named after the
 * template, and reuses them before making more. Copies are numbered from zero in the order they
 * are made, so their names show whether one was reused or new.
 */
using QuillonTools.Menus.Utils;

namespace UITests;

public sealed class UiPoolTests : UiTest
{
    private const string Coin = "{ name: Coin, rect: {} }";

    private readonly UiPool _pool;
    private readonly SceneObject _coin;

    public UiPoolTests() => (_pool, _coin) = (SpawnElement("UiPool:").GetComponent<UiPool>(), Load<SceneObject>(Coin));

    [Fact]
    public void Removed_copy_is_parked_in_its_container_and_handed_out_again_once()
    {
        var copy = _pool.Create(_coin, _pool.Transform);
        Assert.True(_pool.Remove(copy));
        // A second removal must not park the copy twice, or both later calls to Create would
        // return it.
        _pool.Remove(copy);
        Assert.Equal((false, "Pool Coin"), (copy.ActiveSelf, copy.Transform.Parent!.Name));

        Assert.Same(copy, _pool.Create(_coin));
        Assert.Equal((true, "Coin |0"), (copy.ActiveSelf, copy.Name));
        Assert.Equal("Coin |1", _pool.Create(_coin).Name);
        Assert.False(_pool.Remove(new SceneObject("Coin")));
    }

    [Fact]
    public void Prewarming_counts_the_copies_that_are_out()
    {
        _pool.Create(_coin);
        _pool.Create(_coin);
        // Two copies are already out, so a target of four adds only two parked ones, numbered 2
        // and 3.
        _pool.PrewarmPool(_coin, 4);

        var parked = _pool.Transform.Find("Pool Coin")!.Children.Where(child => !child.SceneObject.ActiveSelf);
        Assert.Equal(["Coin |2", "Coin |3"], parked.Select(child => child.Name));
    }

    [Fact]
    public void Copy_goes_back_to_its_own_template_when_two_share_a_name()
    {
        var namesake = Load<SceneObject>(Coin);
        _pool.Create(_coin);
        var copy = _pool.Create(namesake);
        _pool.RemoveIn(copy, 0.1f);
        Host.Run(0.2f);

        // A pool that matched by name alone would hand the namesake's copy out here.
        Assert.NotSame(copy, _pool.Create(_coin));
        Assert.Same(copy, _pool.Create(namesake));
    }
}
