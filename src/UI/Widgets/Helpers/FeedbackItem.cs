/*
 * Switches a list of objects on or off through SetActiveWithResult, at once or after a delay.
 * Default mode acts on the listed objects themselves, in the way Type asks for; the other two
 * modes treat them as templates and place a copy of each where its template stands. Spawned copies
 * are not remembered here, so they end through LifeTime or through the caller, who gets them in
 * the returned array.
 */
using KilnPooler;

namespace SmarterKiln.Feedback;

/// <summary>A set of effect objects that are switched on and off in place, or spawned as new or pooled copies.</summary>
[Serializable]
public sealed class FeedbackItem
{
    public enum ObjectType
    {
        Object,
        ParticleSystem,
        Trail,
    }

    public enum ActivationMode
    {
        Default,
        Instantiate,
        Pool,
    }

    /// <summary>
    /// Shared by all items, so two items with the same joined names count as one entry.
    /// </summary>
    private static readonly HashSet<string> _prewarmedPrefabs = [];

    public ObjectType Type;
    public ActivationMode Activation;

    /// <summary>Seconds that a spawned copy lives; 0 or less is for ever.</summary>
    public float LifeTime = -1f;
    public bool KeepParent;
    public ParticleStopMode StopBehaviour = ParticleStopMode.StopEmitting;
    public SceneObject[] Objects = [];

    private string? _name;
    private Routine? _delayed;

    /// <summary>
    /// Two objects called Spark and Smoke give Spark_Smoke; once built, a non-empty name is kept
    /// even if Objects changes.
    /// </summary>
    public string Name =>
        string.IsNullOrEmpty(_name) ? _name = string.Join('_', Objects.Select(obj => obj.Name)) : _name;

    public SceneObject[]? Enable() => SetActiveWithResult(true);

    public SceneObject[]? Disable() => SetActiveWithResult(false);

    public void SetActive(bool value) => SetActiveWithResult(value);

    /// <summary>Returns the objects switched or spawned; null when nothing could be.</summary>
    public SceneObject[]? SetActiveWithResult(bool value)
    {
        // A direct call overrides a delayed one still waiting, which would otherwise undo it
        // later.
        CoroutineService.Stop(_delayed);
        _delayed = null;

        var result = new SceneObject[Objects.Length];
        for (var i = 0; i < result.Length; i++)
        {
            // Stops at the first failure without undoing earlier ones: if the second of three
            // fails, the first stays switched and the third is untouched.
            if (Switch(Objects[i], value) is not { } switched)
                return null;
            result[i] = switched;
        }
        return result;
    }

    public void SetActiveWithDelay(bool value, float delay) =>
        _delayed = CoroutineService.Delay(delay, () => SetActive(value));

    public void EnableWithDelay(float delay) => SetActiveWithDelay(true, delay);

    public void DisableWithDelay(float delay) => SetActiveWithDelay(false, delay);

    public void SimpleActivation(SceneObject obj, bool value)
    {
        switch (Type)
        {
            case ObjectType.Object:
                obj.SetActive(value);
                break;
            case ObjectType.ParticleSystem when value:
                obj.FindComponent<ParticleSystem>()?.Play(withChildren: true);
                break;
            case ObjectType.ParticleSystem:
                obj.FindComponent<ParticleSystem>()?.Stop(withChildren: true, StopBehaviour);
                break;
            case ObjectType.Trail when obj.FindComponent<TrailRenderer>() is { } trail:
                trail.Enabled = true;
                // Switching off wipes the drawn trail but leaves the renderer enabled.
                if (!value)
                    trail.Clear();
                break;
        }
    }

    public void Prewarm(int count, bool doOnce = false)
    {
        if (Activation != ActivationMode.Pool)
        {
            EngineLog.Warning("cant prewarm because not pooled");
            return;
        }
        if (doOnce && !_prewarmedPrefabs.Add(Name))
            return;

        foreach (var obj in Objects)
            SceneObjectPool.PopulatePoolWithObj(obj, count);
    }

    private SceneObject? Switch(SceneObject obj, bool value)
    {
        if (Activation == ActivationMode.Default)
        {
            SimpleActivation(obj, value);
            return obj;
        }

        if (Activation == ActivationMode.Pool && obj.FindComponent<PoolableSceneObject>() is null)
        {
            EngineLog.Error($"You miss the component Poolable on object {obj}");
            return null;
        }
        // Copies are not tracked, so switching off has nothing to act on and yields null.
        return value ? Spawn(obj) : null;
    }

    private SceneObject? Spawn(SceneObject source)
    {
        var pooled = Activation == ActivationMode.Pool;
        var (position, rotation) = (source.Transform.Position, source.Transform.Rotation);
        if (
            (pooled ? SceneObjectPool.GetObj(source) : KilnObject.Instantiate(source, position, rotation))
            is not { } copy
        )
            return null;

        // Parenting with keepWorld false reinterprets the copy's local values, so world position
        // and rotation are set afterwards.
        copy.Transform.SetParent(KeepParent ? source.Transform.Parent : null, keepWorld: false);
        // With no parent, local scale equals world scale, so the source's world scale keeps the
        // copy at the size seen on screen.
        copy.Transform.LocalScale = KeepParent ? source.Transform.LocalScale : source.Transform.WorldScale;
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        SimpleActivation(copy, true);

        // Pooled copies go back to the pool, while instantiated ones are destroyed.
        if (LifeTime > 0f && pooled)
            SceneObjectPool.ReleaseObjWithDelay(copy, LifeTime);
        else if (LifeTime > 0f)
            KilnObject.Destroy(copy, LifeTime);
        return copy;
    }
}
