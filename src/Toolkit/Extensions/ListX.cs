namespace QuillonTools.Core.Extensions;

/// <summary>Helpers for lists. With the same seed and count, a random operation always does the same.</summary>
public static class ListX
{
    public static void AddIfNotContains<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static void AddIfNotContains<T>(this List<T> list, List<T> items)
    {
        foreach (var item in items)
            list.AddIfNotContains(item);
    }

    public static void RemoveIfContains<T>(this List<T> list, T item) => list.Remove(item);

    public static void RemoveIfContains<T>(this List<T> list, List<T> items)
    {
        // From a copy, as the two lists may be the same one.
        foreach (var item in items.ToArray())
            list.Remove(item);
    }

    public static T FirstItem<T>(this IReadOnlyList<T> list) => list[0];

    public static T LastItem<T>(this IReadOnlyList<T> list) => list[^1];

    public static int RandomIndex<T>(this IReadOnlyList<T> list) => Chance.Range(0, CountToPickFrom(list));

    public static int RandomIndex<T>(this IReadOnlyList<T> list, int seed) =>
        new RandomStream(seed).Range(0, CountToPickFrom(list));

    public static T RandomItem<T>(this IReadOnlyList<T> list) => list[list.RandomIndex()];

    public static T RandomItem<T>(this IReadOnlyList<T> list, int seed) => list[list.RandomIndex(seed)];

    /// <summary>Shuffles in place. The seed comes from the engine's generator, so that one seed still gives one game.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        if (list.Count > 1)
            list.Shuffle(Chance.Range(0, int.MaxValue));
    }

    public static void Shuffle<T>(this IList<T> list, int seed)
    {
        var random = new RandomStream(seed);
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = random.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    /// <summary>As the seed counts up from 0, deals every item once, then deals them all again in another order.</summary>
    public static T ShuffleRandomItem<T>(this IReadOnlyList<T> list, int seed)
    {
        var (round, index) = Math.DivRem(seed, CountToPickFrom(list));
        List<T> shuffled = [.. list];
        shuffled.Shuffle(round);
        return shuffled[index];
    }

    private static int CountToPickFrom<T>(IReadOnlyList<T> list) =>
        list.Count > 0
            ? list.Count
            : throw new IndexOutOfRangeException("Can't get a random item from an empty list !");
}
