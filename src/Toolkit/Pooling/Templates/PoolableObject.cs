using KilnPooler;

/// <summary>A designer's reference to a pooled template, with how many copies to prepare and how long each lives.</summary>
[Serializable]
public class PoolableObject<T>
    where T : Component
{
    [Serialized]
    private T? _prefab;

    [Serialized]
    private int _prewarmCount = 10;

    /// <summary>Seconds until a copy goes back by itself; negative for never.</summary>
    [Serialized]
    private float _lifetime = 1f;

    public bool IsValid() => _prefab.IsAlive();

    public void SetPrefab(T prefab) => _prefab = prefab;

    public void Prewarm() => _prefab?.SceneObject.PopulatePool(_prewarmCount);

    public T? Get() => LimitLifetime(_prefab?.Get());

    public T? GetAt(Vector3 position, Quaternion rotation) => LimitLifetime(_prefab?.GetAt(position, rotation));

    private T? LimitLifetime(T? copy)
    {
        if (_lifetime >= 0f)
            copy?.SceneObject.ReleaseWithDelay(_lifetime);
        return copy;
    }
}
