using QuillonTools.Core.DesignPatterns;

/// <summary>A scene's one ring of copies of a template, shown in turn and never asked back.</summary>
[Singleton(KeepOnSceneLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public class SingletonBasePooler<T> : Singleton<T>
    where T : SingletonBasePooler<T>
{
    [Serialized, Required]
    protected SceneObject prefab = null!;

    [Serialized]
    protected int poolSize = 100;

    protected SceneObject[] instancePool = [];

    /// <summary>The slot handed out last.</summary>
    protected int currentPoolIndex;

    public virtual SceneObject CreateInstance(Vector3 position)
    {
        currentPoolIndex = (currentPoolIndex + 1) % instancePool.Length;
        var instance = instancePool[currentPoolIndex];
        Ring.Restart(instance, position);
        return instance;
    }

    /// <summary>Shows a copy and, given a delay, hides its slot after it, whoever shows there by then.</summary>
    public virtual SceneObject CreateInstance(Vector3 position, float? destroyDelay)
    {
        var instance = CreateInstance(position);
        if (destroyDelay is { } seconds)
            StartRoutine(Ring.DeactivateAfter(WaitFor.Seconds(seconds), instance));
        return instance;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instancePool = new SceneObject[poolSize];
        for (var slot = 0; slot < poolSize; slot++)
        {
            instancePool[slot] = Instantiate(prefab, Instance.Transform);
            instancePool[slot].SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var instance in instancePool)
        {
            if (instance.IsAlive())
                Destroy(instance);
        }
    }
}
