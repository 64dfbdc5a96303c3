namespace KilnPooler;

/// <summary>The pool of plain objects of one class. Each object is released once for each time it is taken.</summary>
public static class ObjectPool<T>
    where T : class, new()
{
    /// <summary>When set, objects are constructed with these arguments.</summary>
    public static object?[]? constructorArgs;

    /// <summary>With <see cref="capAmount"/> objects in use, the oldest of them is handed out again.</summary>
    public static bool useCap;
    public static int capAmount;

    /// <summary>Spares a capped pool the search through its objects in use at each release.</summary>
    public static bool useDictionaryCache;

    private static int _numOfActiveObjs;
    private static readonly Stack<T> _pooledObjs = [];
    private static readonly LinkedList<T> _liveObjs = [];
    private static readonly Stack<LinkedListNode<T>> _nodePool = [];
    private static readonly Dictionary<T, LinkedListNode<T>> _liveCache = new(ReferenceEqualityComparer.Instance);
    private static readonly List<WeakReference> _refs = [];

    static ObjectPool() => ObjectPoolGeneral.onCheckForLeaks += CheckForLeaks;

    /// <summary>Hands out an object, or null when the cap leaves none to give.</summary>
    public static T? Get()
    {
        CheckForLeaks();
        if (_pooledObjs.Count == 0)
        {
            if (useCap && _numOfActiveObjs >= capAmount)
                return ReuseObject();
            IncrementPool();
        }

        var item = _pooledObjs.Pop();
        if (useCap)
        {
            var node = _nodePool.TryPop(out var spare) ? spare : new(item);
            node.Value = item;
            _liveObjs.AddLast(node);
            if (useDictionaryCache)
                _liveCache[item] = node;
        }
        _numOfActiveObjs++;
        (item as IPoolable)?.OnPoolGet();
        return item;
    }

    public static void Release(T? item)
    {
        if (item is null)
            return;
        CheckForLeaks();
        if (useCap && TakeNodeOf(item) is { } node)
        {
            _liveObjs.Remove(node);
            _nodePool.Push(node);
        }
        _pooledObjs.Push(item);
        _numOfActiveObjs--;
        (item as IPoolable)?.OnPoolRelease();
    }

    public static void ReleaseRange(IReadOnlyList<T?>? items)
    {
        for (var i = 0; i < items?.Count; i++)
            Release(items[i]);
    }

    /// <summary>Tops the pooled objects up to this many.</summary>
    public static void PopulatePool(int amount) => CreateObjects(amount - AmountInPool());

    /// <summary>A routine, not yet started, that tops the pool up by one object a frame.</summary>
    public static IEnumerator PopulatePoolCo(int amount)
    {
        for (var missing = amount - AmountInPool(); missing > 0; missing--)
        {
            IncrementPool();
            yield return null;
        }
        yield return null;
    }

    public static void AddToPool(int amount) => CreateObjects(amount);

    public static void IncrementPool() => CreateObjects(1);

    public static int AmountInPool() => _pooledObjs.Count;

    /// <summary>Forgets all objects. Those in use still count against the cap until they are released.</summary>
    public static void Clear()
    {
        _liveCache.Clear();
        _liveObjs.Clear();
        _nodePool.Clear();
        _pooledObjs.Clear();
        _refs.Clear();
    }

    /// <summary>Reports, once each, the objects that were collected without having been released.</summary>
    public static void CheckForLeaks()
    {
        for (var i = 0; i < _refs.Count; i++)
        {
            if (_refs[i].IsAlive)
                continue;
            EngineLog.Error($"Object {typeof(T)} was GC'd and not released back to ObjectPool!");
            _refs.RemoveAt(i--);
        }
    }

    // By identity, with the cache or without: two equal objects in use are still two objects.
    private static LinkedListNode<T>? TakeNodeOf(T item)
    {
        if (useDictionaryCache && _liveCache.Remove(item, out var cached))
            return cached;
        for (var node = _liveObjs.First; node is not null; node = node.Next)
        {
            if (ReferenceEquals(node.Value, item))
                return node;
        }
        return null;
    }

    private static T? ReuseObject()
    {
        if (_liveObjs.First is not { } oldest)
            return null;
        _liveObjs.RemoveFirst();
        (oldest.Value as IPoolable)?.OnPoolReuse();
        _liveObjs.AddLast(oldest);
        return oldest.Value;
    }

    private static void CreateObjects(int amount)
    {
        CheckForLeaks();
        for (var made = 0; made < amount && !(useCap && AmountInPool() + _numOfActiveObjs >= capAmount); made++)
        {
            var item = constructorArgs is null ? new T() : (T)Activator.CreateInstance(typeof(T), constructorArgs)!;
            _pooledObjs.Push(item);
            (item as IPoolable)?.OnPoolCreate();
            if (useCap)
                _nodePool.Push(new(item));
            else if (ObjectPoolGeneral.detectLeaks)
                _refs.Add(new WeakReference(item));
        }
    }
}
