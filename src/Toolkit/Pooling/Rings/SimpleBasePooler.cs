/// <summary>Makes a fixed number of copies of a template and shows them in turn, never asking for them back.</summary>
public class SimpleBasePooler<T> : SceneBehaviour
    where T : Component
{
    [Serialized]
    protected SceneObject prefab = null!;

    [Serialized]
    private bool _parentAtSceneRoot;

    [Serialized]
    protected int poolSize = 100;

    protected T[] instancePool = [];

    /// <summary>The slot handed out last.</summary>
    protected int currentPoolIndex;

    protected float _destroyDelay;
    private WaitFor? _waitToDestroy;

    public bool IsPrewarmed { get; private set; }

    public virtual bool AutoPrewarm => true;

    /// <summary>Fills every slot with a new, inactive copy.</summary>
    public void Prewarm()
    {
        IsPrewarmed = true;
        if (instancePool.Length == 0)
            instancePool = new T[poolSize];
        for (var slot = 0; slot < instancePool.Length; slot++)
        {
            var copy = Instantiate(prefab, _parentAtSceneRoot ? null : Transform);
            instancePool[slot] = copy.GetComponent<T>();
            copy.SetActive(false);
        }
    }

    public void ClearAndPrewarm(SceneObject? newPrefab = null)
    {
        DestroySlots();
        prefab = newPrefab ?? prefab;
        Prewarm();
    }

    public virtual T CreateInstance(Vector3 position)
    {
        currentPoolIndex = (currentPoolIndex + 1) % instancePool.Length;
        var instance = instancePool[currentPoolIndex];
        Ring.Restart(instance.SceneObject, position);
        return instance;
    }

    /// <summary>Shows a copy and hides it again after the destroy delay, or after a frame when none was set.</summary>
    public virtual T CreateInstanceAndDestroy(Vector3 position)
    {
        var instance = CreateInstance(position);
        StartRoutine(Ring.DeactivateAfter(_waitToDestroy, instance.SceneObject));
        return instance;
    }

    public void SetDestroyDelay(float delay)
    {
        _destroyDelay = delay;
        _waitToDestroy = WaitFor.Seconds(delay);
    }

    protected override void OnCreated()
    {
        instancePool = new T[poolSize];
        if (AutoPrewarm)
            Prewarm();
    }

    protected override void OnDestroyed() => DestroySlots();

    private void DestroySlots()
    {
        foreach (var instance in instancePool)
        {
            if (instance.IsAlive())
                Destroy(instance.SceneObject);
        }
    }
}
