namespace KilnPooler;

/// <summary>What all <see cref="ObjectPool{T}"/> types share: the search for objects that were never given back.</summary>
public static class ObjectPoolGeneral
{
    public static bool detectLeaks;

    public static event Action? onCheckForLeaks;

    public static void CheckForLeaks() => onCheckForLeaks?.Invoke();
}
