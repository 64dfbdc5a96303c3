namespace QuillonTools.Core.DesignPatterns;

/// <summary>Stands in for making and destroying copies of templates: a "destroyed" copy is kept for the next request.</summary>
public sealed class ObjectPooler : SceneBehaviour
{
    private static readonly Dictionary<SceneObject, Queue<SceneObject>> pools = [];
    private static readonly OrderedDictionary<SceneObject, List<SceneObject>> inUse = [];
    private static readonly Dictionary<SceneObject, Transform> poolsParent = [];
    private static readonly Dictionary<SceneObject, Routine> destroyCoroutineByObject = [];
    private static ObjectPooler? instance;

    public static ObjectPooler Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance =
                    FindAny<ObjectPooler>() ?? new SceneObject("PoolParty (Singleton)").AddComponent<ObjectPooler>();
                instance.SceneObject.KeepAcrossScenes();
            }
            return instance;
        }
    }

    /// <summary>Gives a template that has no pool yet one with this many idle copies.</summary>
    public static void SetPoolSize(SceneObject template, int size)
    {
        if (pools.ContainsKey(template))
            return;
        CreatePool(template);
        for (var i = 0; i < size; i++)
            pools[template].Enqueue(InstantiateSceneObject(template));
    }

    public static void SetPoolSize(Component template, int size) => SetPoolSize(template.SceneObject, size);

    /// <summary>Hands out a copy of a template, given as a scene object or as one of its components.</summary>
    public static new T Instantiate<T>(T template, Transform? parent = null)
        where T : KilnObject
    {
        var original = ObjectOf(template).Transform;
        var copy = TakeCopy(original.SceneObject, parent);
        copy.Transform.LocalPosition = original.LocalPosition;
        copy.Transform.LocalRotation = original.LocalRotation;
        return Activate<T>(copy);
    }

    public static new T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : KilnObject
    {
        var copy = TakeCopy(ObjectOf(template), parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return Activate<T>(copy);
    }

    /// <summary>Returns a copy to its pool. One that no pool handed out is destroyed for good.</summary>
    public static void Destroy(SceneObject? copy)
    {
        if (!copy.IsAlive())
        {
            EngineLog.Error("The object you want to destroy is null");
            return;
        }
        CancelDelayedReturn(copy);
        foreach (var (template, copies) in inUse)
        {
            if (!copies.Remove(copy))
                continue;
            pools[template].Enqueue(copy);
            copy.SetActive(false);
            copy.Transform.SetParent(poolsParent[template], keepWorld: true);
            return;
        }
        EngineLog.Error($"{copy} prefab not found, destroying");
        KilnObject.Destroy(copy);
    }

    public static void Destroy(Component? copy) => Destroy(copy?.SceneObject);

    /// <summary>Returns a copy after some scaled seconds, in place of any delayed return that is pending.</summary>
    public static void Destroy(SceneObject copy, float t)
    {
        CancelDelayedReturn(copy);
        if (Instance.Delay(t, () => Destroy(copy)) is { } routine)
            destroyCoroutineByObject[copy] = routine;
    }

    public static void Destroy(Component copy, float t) => Destroy(copy.SceneObject, t);

    public static void ReleasePoolObjects(SceneObject template)
    {
        if (!inUse.TryGetValue(template, out var copies))
            return;

        // Copies in use die with the scene that their user put them in.
        copies.RemoveAll(copy => !copy.IsAlive());
        while (copies.Count > 0)
            Destroy(copies[^1]);
    }

    public static void ReleasePoolObjects(Component template) => ReleasePoolObjects(template.SceneObject);

    public static void ReleaseAllPoolsObjects()
    {
        for (var i = 0; i < inUse.Count; i++)
            ReleasePoolObjects(inUse.GetAt(i).Key);
    }

    private static void CreatePool(SceneObject template)
    {
        pools[template] = [];
        inUse[template] = [];
        poolsParent[template] = new SceneObject(template.Name, Instance.Transform).Transform;
    }

    private static SceneObject InstantiateSceneObject(SceneObject template)
    {
        var container = poolsParent[template];
        var copy = KilnObject.Instantiate(template, container);
        container.SceneObject.Name = $"[{pools[template].Count + inUse[template].Count + 1}] {template.Name}";
        copy.SetActive(false);
        return copy;
    }

    private static SceneObject TakeCopy(SceneObject template, Transform? parent)
    {
        SetPoolSize(template, 0);
        var copy = pools[template].TryDequeue(out var idle) ? idle : InstantiateSceneObject(template);
        inUse[template].Add(copy);
        copy.Transform.SetParent(parent, keepWorld: false);
        return copy;
    }

    private static T Activate<T>(SceneObject copy)
        where T : KilnObject
    {
        copy.SetActive(true);
        return copy as T ?? copy.GetComponent<T>();
    }

    private static SceneObject ObjectOf(KilnObject template) =>
        template as SceneObject ?? ((Component)template).SceneObject;

    private static void CancelDelayedReturn(SceneObject copy)
    {
        if (destroyCoroutineByObject.Remove(copy, out var pending))
            Instance.StopRoutine(pending);
    }
}
