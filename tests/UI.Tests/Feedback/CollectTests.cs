/*
 * Checks the effect in which items fly from one place to another on the overlay. A play call gets
 * an item count, two ends, a callback for the end and optionally one for each landing. The landing
 * callback records where the item is at that moment, and the tests compare those points with the
 * target's overlay position, then check that nothing is left playing.
 */
using QuillonTools.Menus.Animations;

namespace UITests;

public sealed class CollectTests : FeedbackTest
{
    private readonly UiCollectData _data;
    private readonly List<Vector2> _landings = [];

    public CollectTests() => _data = Load<UiCollectData>("{ asset: UiCollectData, prefab: ui/feedback/coin }");

    /// <summary>
    /// The count stays between 10 and 100, and grows far more slowly than the currency in between:
    /// 505 gives 55.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(505f, 55)]
    [InlineData(15.5f, 10)]
    [InlineData(26.5f, 12)]
    [InlineData(1e6f, 100)]
    public void Currency_is_turned_into_a_number_of_items(float currency, int items) =>
        Assert.Equal(items, _data.GetObjectsCount(currency));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Items_land_where_the_target_went_even_when_both_ends_are_then_destroyed(bool destroyed)
    {
        var (source, target) = (SpawnAt(1, 1), SpawnAt(2, 2));
        Overlay.Collect.PlayBetweenTransforms(
            5,
            source,
            target,
            _data,
            () => Calls.Add($"end {_landings.Count}"),
            NoteLanding
        );
        // The target moves after the start, so the items must aim at its latest place, (8, 15), or
        // (960, 1800) on the overlay. That place has to be remembered once the target is gone.
        target.Position = new Vector3(8, 15, 0);
        Host.Run(0.15f);
        if (destroyed)
        {
            KilnObject.Destroy(source.SceneObject);
            KilnObject.Destroy(target.SceneObject);
        }
        Host.Run(1.1f);

        // The end callback notes the landings so far, so "end 5" shows that it comes after the
        // last item has landed.
        Assert.Equal(["end 5"], Calls);
        Assert.All(_landings, point => AssertNear(OnOverlay(8, 15), point, 1f));
        AssertAllIsBackInThePool();
    }

    [Fact]
    public void Items_land_where_a_destroyed_counter_was()
    {
        var counter = SpawnElement(parent: Overlay.Transform);
        Overlay.Collect.PlayFromWorld(5, Vector3.Zero, counter, _data, Note("end"), NoteLanding);
        // The counter goes before any frame has run. It sat at the middle of the overlay, which is
        // the scene point (4.5, 8), and items still land there.
        KilnObject.DestroyNow(counter.SceneObject);
        Host.Run(1.2f);

        Assert.Equal((1, 5), (Calls.Count, _landings.Count));
        Assert.All(_landings, point => AssertNear(OnOverlay(4.5f, 8), point, 1f));
        AssertAllIsBackInThePool();
    }

    [Fact]
    public void No_items_means_no_callback_and_nothing_left_behind()
    {
        // With no items the end callback is not called, so a caller cannot rely on it after a
        // count of zero.
        Overlay.Collect.PlayToWorld(0, SpawnElement(), Vector3.Zero, _data, Note("end"));
        Host.Run(2f);

        Assert.Empty(Calls);
        AssertAllIsBackInThePool();
    }

    // Items leave and land in the same order, and each new one is put last.
    private void NoteLanding() => _landings.Add(PointOf(Overlay.FindComponentInChildren<UiCollectObject>()!));

    private void AssertAllIsBackInThePool()
    {
        Assert.Equal((0, false), (Playing, CameraIsOn));
        Assert.DoesNotContain(Overlay.GetComponentsInChildren<Transform>(), part => part.Name.Contains('|'));
    }
}
