namespace KilnPooler;

/// <summary>The two scene objects under which the copies of all template pools lie.</summary>
internal static class PoolContainers
{
    private static Transform? _tempContainer;
    private static Transform? _persistedContainer;

    /// <summary>The container for a kind of pool. The ordinary one goes with its scene, so it may be dead.</summary>
    public static Transform? Of(bool persistent) => persistent ? _persistedContainer : _tempContainer;

    public static void CreateMissing()
    {
        if (!_tempContainer.IsAlive())
            _tempContainer = new SceneObject(PoolableSceneObject.TEMP_CONTAINER_NAME).Transform;

        if (!_persistedContainer.IsAlive())
        {
            _persistedContainer = new SceneObject(PoolableSceneObject.PERSISTED_CONTAINER_NAME).Transform;
            _persistedContainer.SceneObject.KeepAcrossScenes();
        }
    }
}
