using QuillonTools.Core.Extensions;

namespace QuillonTools.LoaderManager;

/// <summary>Content that is a scene, loaded beside the others. A load that fails logs why and still finishes.</summary>
public class SceneData : ContentData, IValidated
{
    private const float MIN_LOADING_DURATION = 0.3f;
    private const float MIN_LOADING_RATIO = 0.5f;
    private const float LOADED_ENGINE_PROGRESS = 0.9f;
    private const float PROGRESS_SMOOTH_TIME = 0.1f;

    [Serialized]
    private bool _shouldBeActiveScene;

    [Serialized]
    private bool _isLevel;

    [Serialized, Required]
    private SceneReference _sceneReference = new();

    private SceneOperation? _asyncOperation;
    private Action<ContentData>? _onFinishLoadCallback;
    private bool _autoActive;
    private bool _isLoaded;
    private Scene? _loadedScene;
    private Routine? _loading;

    /// <summary>Whether this is the scene that a reload unloads.</summary>
    public bool IsLevel => _isLevel;

    public SceneReference SceneReference => _sceneReference;

    /// <summary>The data of a level: a scene that is the active one until a reload unloads it.</summary>
    public static SceneData OfLevel(string path)
    {
        var data = Create<SceneData>();
        data.Name = path;
        data._sceneReference = SceneReference.From(path);
        data._isLevel = data._shouldBeActiveScene = true;
        return data;
    }

    public IEnumerable<string> Validate()
    {
        var path = ProjectSettings.Current.ScenePaths[_sceneReference.SceneBuildIndex];
        if (
            ContentLibrary.Find<SceneObject>(path)?.FindComponentInChildren<SceneContent>(includeInactive: true) is null
        )
            yield return $"the scene '{path}' has no {nameof(SceneContent)}";
    }

    protected override void Load(
        Action<float>? onProgressLoadCallback,
        Action<ContentData>? onFinishLoadCallback,
        bool autoActive
    )
    {
        _asyncOperation = _sceneReference.LoadSceneByBuildIndexAsync(LoadMode.Additive);
        if (_asyncOperation is not null)
            Scenes.Loaded += OnSceneLoaded;
        _asyncOperation?.Completed += () => Scenes.Loaded -= OnSceneLoaded;
        _onFinishLoadCallback = onFinishLoadCallback;
        _autoActive = autoActive;
        _isLoaded = false;
        _loading = CoroutineService.Start(FollowLoad(_asyncOperation, onProgressLoadCallback));
    }

    protected override void Unload(Action<string>? onFinishUnloadCallback) =>
        CoroutineService.Start(FollowUnload(Id, onFinishUnloadCallback));

    protected virtual void OnLevelCreated(Content level) { }

    protected override void OnCreated() => Log.Assert(_sceneReference is not null, "m_sceneRef must be assigned");

    // The bar takes a moment even for a scene that is there at once, so that it does not just flash.
    private IEnumerator FollowLoad(SceneOperation? operation, Action<float>? onProgress)
    {
        float timer = 0,
            velocity = 0,
            progress = 0;
        while (progress < 1)
        {
            var target =
                timer < MIN_LOADING_DURATION
                    ? MathX.Remap(timer, 0, MIN_LOADING_DURATION, 0, MIN_LOADING_RATIO)
                    : MathX.Remap(
                        operation?.Progress ?? 1,
                        MIN_LOADING_RATIO,
                        LOADED_ENGINE_PROGRESS,
                        MIN_LOADING_RATIO,
                        1
                    );
            progress = Maths.SmoothDamp(progress, target, ref velocity, PROGRESS_SMOOTH_TIME, Time.Delta);
            if (progress > 0.99f)
                progress = 1;
            onProgress?.Invoke(progress);
            timer += Time.Delta;
            yield return null;
        }

        while (!_isLoaded && operation is { IsDone: false })
            yield return null;
        _loading = null;
        FinishLoad();
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        // The engine works on one operation at a time, so a load that has not begun cannot be the one that ended.
        if (scene.BuildIndex != _sceneReference.SceneBuildIndex || _asyncOperation!.Progress == 0)
            return;

        if (_shouldBeActiveScene)
        {
            Scenes.SetActive(scene);
            LoaderManager.Instance?.ActiveContentData = this;
        }
        _isLoaded = true;
        _loadedScene = scene;
    }

    private void FinishLoad()
    {
        if (_loadedScene is null)
            EngineLog.Error($"[LoaderManager] Scene {Id} could not be loaded from '{_sceneReference}'");
        else if (
            _loadedScene
                .Roots.Select(root => root.FindComponentInChildren<SceneContent>())
                .FirstOrDefault(found => found is not null) is
            { } content
        )
            Activate(content);
        else
            EngineLog.Error("Content does not exist in scene " + _loadedScene.Name);
        _onFinishLoadCallback?.Invoke(this);
    }

    private void Activate(SceneContent content)
    {
        Adopt(content);
        content.SetActive(_autoActive);
        LoaderManager.Instance?.ActiveContent = content;
        OnLevelCreated(content);
        Log.Simple($"[LoaderManager] Scene {Id} loaded");
    }

    private IEnumerator FollowUnload(string id, Action<string>? onFinishUnload)
    {
        // A scene that is still on its way would arrive after its unload, and stay for good.
        while (_loading is not null)
            yield return null;

        // A run meets a level once, and most levels not every run, so its template would only sit in memory until then.
        var options = new SceneUnloadOptions(ForgetTemplate: _isLevel);
        // The same scene may be loaded twice; only data that was registered by hand does not know its own.
        _asyncOperation = _loadedScene is null
            ? _sceneReference.UnloadSceneByBuildIndexAsync(options)
            : Scenes.UnloadAsync(_loadedScene, options);
        while (_asyncOperation is { IsDone: false })
            yield return null;
        Log.Simple($"[LoaderManager] Scene {id} was unloaded");
        onFinishUnload?.Invoke(id);
    }
}
