/*
 * Tests the scene object pooler, which keeps the copies of each template under a container named
 * after their number. Instantiate hands copies out, and Destroy or ReleaseAllPoolsObjects takes
 * them back. Objects that belong to no pool are destroyed instead.
 */
using QuillonTools.Core.DesignPatterns;

namespace Toolkit.Tests;

public class ObjectPoolerTests : EngineTest
{
    private readonly SceneObject _template;

    public ObjectPoolerTests() => _template = Load<SceneObject>("{ name: Coin, components: { CallbackProbe: {} } }");

    [Fact]
    public void Copies_are_handed_out_in_place_and_all_come_back_to_their_container()
    {
        ObjectPooler.SetPoolSize(_template, 2);
        // The pool already exists, so the second size has no effect.
        ObjectPooler.SetPoolSize(_template, 9);
        var container = Assert.Single(ObjectPooler.Instance.Transform.Children);
        Assert.Equal("[2] Coin", container.Name);

        var placed = ObjectPooler.Instantiate(
            _template.GetComponent<CallbackProbe>(),
            Vector3.One,
            Quaternion.Identity
        );
        ObjectPooler.Instantiate(_template);
        // The third copy exceeds the size of 2, so the pool grows and renames its container. It is
        // placed under another copy and must still come back below.
        ObjectPooler.Instantiate(_template, placed.Transform);
        // The position noted on enabling shows that the copy was placed before it was activated.
        Assert.Equal((Vector3.One, "[3] Coin", 0), (placed.EnabledAt[^1], container.Name, container.ChildCount));

        ObjectPooler.ReleaseAllPoolsObjects();
        Assert.Equal([false, false, false], container.Children.Select(copy => copy.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Early_return_cancels_the_delayed_one()
    {
        var copy = ObjectPooler.Instantiate(_template);
        ObjectPooler.Destroy(copy, 2f);
        ObjectPooler.Destroy(copy);
        Assert.Same(copy, ObjectPooler.Instantiate(_template));

        ObjectPooler.Destroy(copy, 3f);
        // The cancelled return was due at 2 seconds; if it were still pending, the copy would be
        // inactive by now.
        Host.Run(2.5f);
        Assert.True(copy.ActiveSelf);
        Host.Run(1f);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Stranger_is_destroyed_for_good()
    {
        var stranger = new SceneObject("Stranger");
        ExpectError($"{stranger} prefab not found, destroying");
        ExpectError("The object you want to destroy is null");

        ObjectPooler.Destroy(stranger);
        // A null is reported and otherwise ignored.
        ObjectPooler.Destroy((SceneObject?)null);
        Host.Step();

        Assert.False(stranger.IsAlive());
    }
}
