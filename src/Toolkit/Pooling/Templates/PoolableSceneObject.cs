namespace KilnPooler;

/// <summary>On a template, the pool of its copies; on a copy, the link back to that pool.</summary>
public class PoolableSceneObject : SceneBehaviour
{
    public const string TEMP_CONTAINER_NAME = "[ObjectPool]";
    public const string PERSISTED_CONTAINER_NAME = "[Persisted ObjectPool]";

    public bool persistAcrossScenes;

    /// <summary>A persistent pool takes back its copies in use when the active scene changes.</summary>
    public bool releaseOnSceneTransition = true;

    /// <summary>With <see cref="capAmount"/> copies in use, the oldest of them is handed out again.</summary>
    public bool useCap;
    public int capAmount;

    // The state of a copy.
    private PoolableSceneObject? _originalObject;
    private bool _isActive;
    private bool _createMsgSent;
    private LinkedListNode<PoolableSceneObject>? _liveNode;

    // The state of a template. Its lists are made on first use, so that copies don't carry them.
    private int _numOfActiveObjs;
    private bool _initialized;
    private ISceneObjectPoolable[] _poolables = [];
    private Stack<PoolableSceneObject>? _mPooledObjs;
    private Stack<LinkedListNode<PoolableSceneObject>>? _mPooledNodes;
    private LinkedList<PoolableSceneObject>? _mLiveObjs;

    /// <summary>Raised with each new copy of any pool.</summary>
    public static event Action<SceneObject>? onObjectCreation;

    private Stack<PoolableSceneObject> _pooledObjs => _mPooledObjs ??= [];
    private Stack<LinkedListNode<PoolableSceneObject>> _pooledNodes => _mPooledNodes ??= [];
    private LinkedList<PoolableSceneObject> _liveObjs => _mLiveObjs ??= [];
    private Transform? container => PoolContainers.Of(persistAcrossScenes);
    private bool ListsCopiesInUse => useCap || persistAcrossScenes;

    /// <summary>Hands out an active copy, or null when the cap leaves none to give.</summary>
    public PoolableSceneObject? Get()
    {
        Initialize();
        while (_pooledObjs.TryPeek(out var stacked) && !stacked.IsAlive())
            _pooledObjs.Pop();

        if (_pooledObjs.Count == 0)
        {
            if (useCap && _numOfActiveObjs >= capAmount)
                return ReuseObject();
            AddToPool(1);
        }

        var copy = _pooledObjs.Pop();
        copy._isActive = true;
        _numOfActiveObjs++;
        if (ListsCopiesInUse)
        {
            copy._liveNode = _pooledNodes.TryPop(out var spare) ? spare : new(copy);
            copy._liveNode.Value = copy;
            _liveObjs.AddLast(copy._liveNode);
        }

        // Last, because the copy's enable callbacks may release it or take further copies.
        copy.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>Returns this copy to its pool. An object that came from no pool is only deactivated.</summary>
    public void Release()
    {
        if (!this.IsAlive())
            return;
        if (_originalObject is not { } pool || !pool.IsAlive())
        {
            SceneObject.SetActive(false);
            return;
        }
        if (!_isActive)
            return;

        if (_liveNode is not null)
            pool.Unlist(_liveNode);
        _liveNode = null;
        _isActive = false;
        if (!container.IsAlive())
            return;

        Transform.SetParent(container, keepWorld: false);
        SceneObject.SetActive(false);
        pool._pooledObjs.Push(this);
        pool.CountOneBack();
    }

    /// <summary>Makes this many more inactive copies, as far as the cap allows.</summary>
    public void AddToPool(int amount)
    {
        if (amount <= 0)
            return;
        if (SceneObjectPool.verboseLogging)
            EngineLog.Info($"Adding {amount} {Name} to  pool.");
        Initialize();

        // Copies of an inactive template run no callbacks until they are handed out.
        var wasActive = SceneObject.ActiveSelf;
        SceneObject.SetActive(false);
        for (var made = 0; made < amount && !(useCap && AmountInPool() + _numOfActiveObjs >= capAmount); made++)
            StackNewCopy();
        SceneObject.SetActive(wasActive);
    }

    /// <summary>Tops the inactive copies up to this many.</summary>
    public void PopulatePool(int amount) => AddToPool(amount - AmountInPool());

    public void IncrementPool() => AddToPool(1);

    /// <summary>The number of inactive copies.</summary>
    public int AmountInPool() => _mPooledObjs?.Count ?? 0;

    public void ReleaseObjectsAndClearPool()
    {
        Initialize();
        ReleaseObjects();
        Clear();
    }

    protected override void OnCreated()
    {
        if (!_createMsgSent)
            SendCreationMessage(this);
    }

    protected override void OnDestroyed()
    {
        if (_initialized)
            Scenes.ActiveChanged -= SceneTransitioning;
        if (_isActive)
            _originalObject?.CountOneBack();
    }

    private void Initialize()
    {
        // Looked at every time: the ordinary container's scene can be unloaded without being the active one.
        PoolContainers.CreateMissing();
        if (_initialized)
            return;
        _initialized = true;
        Scenes.ActiveChanged += SceneTransitioning;
    }

    private void StackNewCopy()
    {
        var copy = Instantiate(this);
        if (persistAcrossScenes)
            copy.SceneObject.KeepAcrossScenes();
        copy.Transform.SetParent(container, keepWorld: true);
        copy._originalObject = this;
        _pooledObjs.Push(copy);
        if (!copy._createMsgSent)
            SendCreationMessage(copy);
        if (ListsCopiesInUse)
            _pooledNodes.Push(new(copy));
    }

    private static void SendCreationMessage(PoolableSceneObject created)
    {
        created._createMsgSent = true;
        onObjectCreation?.Invoke(created.SceneObject);
        created._poolables = created.GetComponentsInChildren<ISceneObjectPoolable>(includeInactive: true);
        foreach (var poolable in created._poolables)
            poolable.OnObjectCreated();
    }

    private PoolableSceneObject? ReuseObject()
    {
        while (_liveObjs.First is { } oldest)
        {
            _liveObjs.RemoveFirst();
            if (!oldest.Value.IsAlive() || !oldest.Value._isActive)
                continue;
            foreach (var poolable in oldest.Value._poolables)
                poolable.OnObjectReused();
            _liveObjs.AddLast(oldest);
            return oldest.Value;
        }
        return null;
    }

    private void Unlist(LinkedListNode<PoolableSceneObject> node)
    {
        // A copy that was in use while the pool was cleared has its entry in a list that was dropped.
        node.List?.Remove(node);
        _pooledNodes.Push(node);
    }

    private void CountOneBack() => _numOfActiveObjs = Math.Max(0, _numOfActiveObjs - 1);

    private void SceneTransitioning(Scene from, Scene to)
    {
        if (!persistAcrossScenes || !this.IsAlive())
            Clear();
        else if (releaseOnSceneTransition)
            ReleaseObjects();
    }

    private void ReleaseObjects()
    {
        while (_liveObjs.First is { } oldest)
        {
            if (oldest.Value.IsAlive())
                oldest.Value.Release();
            else
                Unlist(oldest);
        }
    }

    private void Clear()
    {
        foreach (var copy in _pooledObjs)
        {
            if (copy.IsAlive())
                Destroy(copy.SceneObject);
        }
        _mPooledNodes = null;
        _liveNode = null;
        _mPooledObjs = null;
        _mLiveObjs = null;
        _numOfActiveObjs = 0;
        _initialized = false;
        Scenes.ActiveChanged -= SceneTransitioning;
    }
}
