/*
 * Tests the list helpers that add or remove without duplicates or errors, and the seeded shuffle,
 * whose order depends on the seed alone.
 */
using QuillonTools.Core.Extensions;

namespace Toolkit.Tests;

public class ListTests
{
    [Fact]
    public void Adding_and_removing_pass_over_what_is_already_there_or_missing()
    {
        List<int> list = [1, 2];
        list.AddIfNotContains(2);
        // The 3 occurs twice in the argument itself, so items added during the call must count as
        // present too.
        list.AddIfNotContains([2, 3, 3]);
        list.RemoveIfContains(9);
        Assert.Equal([1, 2, 3], list);

        // The list is its own argument, so it shrinks while its items are being removed.
        list.RemoveIfContains(list);
        Assert.Empty(list);
    }

    [Fact]
    public void Seeded_shuffle_is_a_repeatable_reordering()
    {
        int[] Shuffled(int seed)
        {
            var items = Enumerable.Range(0, 20).ToArray();
            items.Shuffle(seed);
            return items;
        }

        Assert.Equal(Shuffled(7), Shuffled(7));
        Assert.NotEqual(Shuffled(7), Shuffled(8));
        Assert.NotEqual(Enumerable.Range(0, 20), Shuffled(7));
        Assert.Equal(Enumerable.Range(0, 20), Shuffled(7).Order());
    }
}
