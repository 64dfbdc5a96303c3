/*
 * Chains loads through the LoaderManager: each scene's finish callback starts the next index, and
 * running past the end raises Ended.
 */
namespace QuillonTools.LoaderManager;

/// <summary>Loads scenes one after another, with one progress for them all.</summary>
public class MultipleSceneLoad(IReadOnlyList<SceneData?> scenes)
{
    private readonly IReadOnlyList<SceneData?> _scenes = scenes;
    private int _currentSceneLoadIndex;

    public event Action<float>? Progressed;

    public event Action? Ended;

    public float LoadingProgress { get; private set; }

    public void LoadInOrder() => LoadScene(0);

    private void LoadScene(int index)
    {
        if (index >= _scenes.Count)
        {
            // An empty list gets here at once, without any progress report.
            Ended?.Invoke();
            return;
        }

        _currentSceneLoadIndex = index;
        if (_scenes[index] is { } scene && scene.IsAlive())
        {
            LoaderManager.SLoad(scene, null, OnSceneProgressed, _ => LoadScene(index + 1));
        }
        else
        {
            // A missing entry is logged and passed over, so the chain still reaches Ended.
            EngineLog.Error($"[LoaderManager] Scene {index + 1} of the {_scenes.Count} to load is missing");
            LoadScene(index + 1);
        }
    }

    private void OnSceneProgressed(float progress)
    {
        // Finished scenes count as whole ones: half of the second of four gives (1 + 0.5) / 4 =
        // 0.375.
        LoadingProgress = (_currentSceneLoadIndex + progress) / _scenes.Count;
        Progressed?.Invoke(LoadingProgress);
    }
}
