using QuillonFramework;

/// <summary>Fills pools whenever a level has loaded, so that play makes no new objects.</summary>
public sealed class PoolerManager : SceneBehaviour
{
    [Serialized]
    private bool _prewarmOnAwake = true;

    [Serialized]
    private PrewarmData[] _poolables = [];

    public void Prewarm()
    {
        foreach (var data in _poolables)
            data.Fill();
    }

    protected override void OnCreated()
    {
        if (_prewarmOnAwake)
            LevelLoadedHandler.LevelLoaded += Prewarm;
    }

    protected override void OnDestroyed() => LevelLoadedHandler.LevelLoaded -= Prewarm;

    /// <summary>A pooled template, and how many copies of it to keep ready.</summary>
    [Serializable]
    public sealed class PrewarmData
    {
        [Serialized, Required]
        private PoolableSceneObject _poolable = null!;

        [Serialized]
        private int _count;

        public void Fill() => _poolable.SceneObject.PopulatePool(_count);
    }
}
