namespace QuillonTools.Menus.Utils;

/// <summary>Pools copies of UI templates under itself, one pool for each template.</summary>
public sealed partial class UiPool : SceneBehaviour
{
    private readonly OrderedDictionary<SceneObject, PoolData> _pools = [];
    private readonly Dictionary<string, SceneObject> _prefabByNames = [];

    /// <summary>The name of the template that a copy's name points to.</summary>
    public static string GetPrefabName(string name) => name.Split('|')[0] is [.. var template, _] ? template : "";

    public bool PoolExists(SceneObject template) => _pools.ContainsKey(template);

    public void CreatePool(SceneObject template)
    {
        if (PoolExists(template))
            return;

        var container = RectTransform.Create("Pool", Transform, new Anchors(Vector2.Zero, Vector2.Zero));
        var pool = new PoolData(template, container);
        container.SceneObject.Name = "Pool " + pool.Name;
        _pools.Add(template, pool);
        _prefabByNames.TryAdd(template.Name, template);
    }

    /// <summary>An active copy, under the parent or else in the pool's container, drawn over the others.</summary>
    public SceneObject Create(SceneObject template, Transform? parent = null)
    {
        var pool = PoolOf(template);
        pool.Parent.SetAsLastSibling();
        if (pool.Destroyed.TryDequeue(out var copy))
        {
            if (parent is not null)
                copy.Transform.SetParent(parent, keepWorld: false);
            copy.Transform.SetAsLastSibling();
        }
        else
        {
            copy = pool.NewCopy(pool.Name, parent ?? pool.Parent);
        }

        pool.Alive.Add(copy);
        copy.SetActive(true);
        return copy;
    }

    public SceneObject Create(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = Create(template);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    /// <summary>Parks a copy for its next use. False when the template has no pool.</summary>
    public bool Remove(SceneObject gameObj, SceneObject template)
    {
        if (!_pools.TryGetValue(template, out var pool))
            return false;
        pool.Park(gameObj);
        return true;
    }

    /// <summary>Parks a copy whose name tells its template. False when no template has that name.</summary>
    public bool Remove(SceneObject gameObj)
    {
        if (!_prefabByNames.TryGetValue(GetPrefabName(gameObj.Name), out var template))
            return false;

        // Two templates may share a name: the copy goes back to the one that handed it out.
        foreach (var pool in _pools.Values)
        {
            if (pool.Alive.Contains(gameObj))
                return Remove(gameObj, pool.Prefab);
        }
        return Remove(gameObj, template);
    }

    public void RemoveIn(SceneObject gameObj, float inTime) => Delayer.Delay(this, inTime, () => Remove(gameObj));

    public void PrewarmPool(PrewarmPoolData prewarm) => PrewarmPool(prewarm.Prefab, prewarm.Count);

    /// <summary>Adds parked copies until the pool has that many, counting those that are out.</summary>
    public void PrewarmPool(SceneObject template, int count)
    {
        var pool = PoolOf(template);
        while (pool.NextIndex < count)
            pool.Park(pool.NewCopy(template.Name, pool.Parent));
    }

    private PoolData PoolOf(SceneObject template)
    {
        CreatePool(template);
        return _pools[template];
    }
}
