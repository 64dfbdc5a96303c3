namespace KilnPooler;

/// <summary>Takes copies from, and returns them to, the pool of a template's <see cref="PoolableSceneObject"/>.</summary>
public static class SceneObjectPool
{
    public const string REQUIRES_COMP = "ObjectPool - {0} requires a PoolableSceneObject component for {1}()";

    public static bool verboseLogging;

    public static SceneObject? GetObj(SceneObject template) => PoolOf(template, nameof(Get))?.Get()?.SceneObject;

    public static SceneObject? Get(this SceneObject template) => GetObj(template);

    public static T? Get<T>(this SceneObject template)
        where T : Component => GetObj(template)?.FindComponent<T>();

    public static T? Get<T>(this T template)
        where T : Component => template.SceneObject.Get<T>();

    /// <summary>A copy at a position. It is enabled where it lay, and moved afterwards.</summary>
    public static T? GetAt<T>(this T template, Vector3 position)
        where T : Component
    {
        var copy = template.Get();
        copy?.Transform.Position = position;
        return copy;
    }

    public static T? GetAt<T>(this T template, Vector3 position, Quaternion rotation)
        where T : Component
    {
        var copy = template.GetAt(position);
        copy?.Transform.Rotation = rotation;
        return copy;
    }

    /// <summary>A copy of an effect at a position, for the caller to play. It goes back when its last particle is gone.</summary>
    public static ParticleSystem? GetAtAndReleaseWhenStop(this ParticleSystem template, Vector3 position)
    {
        if (template.GetAt(position) is not { } copy)
            return null;

        copy.StopAction = ParticleStopAction.None;

        // A copy that was taken back or reused before it stopped is still listening.
        copy.Stopped -= ReleaseStopped;
        copy.Stopped += ReleaseStopped;
        return copy;
    }

    public static void ReleaseObj(SceneObject copy) => PoolOf(copy, nameof(Release))?.Release();

    public static void Release(this SceneObject copy) => ReleaseObj(copy);

    /// <summary>Returns a copy after some scaled seconds, unless it has been destroyed meanwhile.</summary>
    public static Routine? ReleaseObjWithDelay(SceneObject copy, float seconds) =>
        PoolOf(copy, nameof(Release)) is { } poolable ? CoroutineService.Delay(seconds, poolable.Release) : null;

    public static Routine? ReleaseWithDelay(this SceneObject copy, float seconds) => ReleaseObjWithDelay(copy, seconds);

    /// <summary>Tops the template's inactive copies up to this many.</summary>
    public static void PopulatePoolWithObj(SceneObject template, int amount) =>
        PoolOf(template, nameof(PopulatePool))?.PopulatePool(amount);

    public static void PopulatePool(this SceneObject template, int amount) => PopulatePoolWithObj(template, amount);

    /// <summary>A routine, not yet started, that tops the pool up by one copy a frame.</summary>
    public static IEnumerator PopulatePoolCo(this SceneObject template, int amount)
    {
        if (PoolOf(template, nameof(PopulatePool)) is { } pool)
        {
            for (var missing = amount - pool.AmountInPool(); missing > 0; missing--)
            {
                pool.AddToPool(1);
                yield return null;
            }
        }
        yield return null;
    }

    public static void AddToPoolWithObj(SceneObject template, int amount) =>
        PoolOf(template, nameof(AddToPool))?.AddToPool(amount);

    public static void AddToPool(this SceneObject template, int amount) => AddToPoolWithObj(template, amount);

    public static void IncrementPoolWithObj(SceneObject template) =>
        PoolOf(template, nameof(IncrementPool))?.AddToPool(1);

    public static void IncrementPool(this SceneObject template) => IncrementPoolWithObj(template);

    private static void ReleaseStopped(ParticleSystem copy)
    {
        copy.Stopped -= ReleaseStopped;
        copy.SceneObject.Release();
    }

    private static PoolableSceneObject? PoolOf(SceneObject sceneObject, string operation)
    {
        if (!sceneObject.IsAlive())
            return null;
        var pool = sceneObject.FindComponent<PoolableSceneObject>();
        if (pool is null)
            EngineLog.Error(string.Format(REQUIRES_COMP, sceneObject.Name, operation));
        return pool;
    }
}
