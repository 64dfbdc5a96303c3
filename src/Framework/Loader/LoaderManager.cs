using QuillonTools.Core.DesignPatterns;
using QuillonTools.Core.Extensions;

namespace QuillonTools.LoaderManager;

/// <summary>Loads and unloads scenes and templates, and keeps the list of what is loaded.</summary>
[Singleton(KeepOnSceneLoadMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public class LoaderManager : Singleton<LoaderManager>
{
    /// <summary>One request to load.</summary>
    public readonly record struct LoadingContentInfos(
        ContentData? ContentData,
        Action? StartLoadEvent,
        Action<float>? ProgressLoadEvent,
        Action<ContentData>? FinishLoadEvent
    );

    [Serialized]
    private bool _useCustomPrefabsParent;

    [Serialized]
    private Transform? _prefabsParent;

    private readonly List<ContentData> _loadedContents = [];

    public Content? ActiveContent { get; set; }

    public ContentData? ActiveContentData { get; set; }

    /// <summary>The number of requests that found their content loaded already.</summary>
    public int LoadedContentDataCount { get; private set; }

    public Transform? PrefabsTransform => _useCustomPrefabsParent ? _prefabsParent : Transform;

    internal static LoaderManager Required =>
        Instance ?? throw new InvalidOperationException("No scene or start-up module holds a LoaderManager.");

    public static void SLoad(
        ContentData? contentData,
        Action? onStartLoad = null,
        Action<float>? onProgressLoad = null,
        Action<ContentData>? onFinishLoad = null
    ) => Required.Load(contentData, onStartLoad, onProgressLoad, onFinishLoad);

    public static void SUnload(ContentData levelData, Action<string>? onFinishUnload = null) =>
        Required.Unload(levelData, onFinishUnload);

    public void Load(
        ContentData? contentData,
        Action? onStartLoad = null,
        Action<float>? onProgressLoad = null,
        Action<ContentData>? onFinishLoad = null
    )
    {
        var request = new LoadingContentInfos(contentData, onStartLoad, onProgressLoad, onFinishLoad);
        if (
            contentData is not { UnloadMode: < ContentData.LoadingMode.AllowMultipleInstance }
            || FindLoaded(contentData.Id) is not { } loaded
        )
        {
            AddLevel(request);
            return;
        }

        // Only counted: a request that was kept would hold its caller's callbacks, and all they refer to, for good.
        LoadedContentDataCount++;
        if (contentData.UnloadMode == ContentData.LoadingMode.IgnoreIfAlreadyLoaded)
            onFinishLoad?.Invoke(loaded);
        else
            Unload(loaded, _ => AddLevel(request));
    }

    /// <summary>Unloads an instance, or, given the asset itself, its first instance. The callback is given the identity.</summary>
    public void Unload(ContentData levelData, Action<string>? onFinishUnload = null)
    {
        var instance = _loadedContents.Contains(levelData) ? levelData : FindLoaded(levelData.Id) ?? levelData;
        instance.UnloadContent(id =>
        {
            if (_loadedContents.Remove(instance))
                ObjectX.SafeDestroy(instance, false);
            onFinishUnload?.Invoke(id);
        });
    }

    /// <summary>Unloads everything, one piece at a time, in the order of loading.</summary>
    public void UnloadAllLevels(Action? onFinishUnload = null)
    {
        if (_loadedContents.Count == 0)
            onFinishUnload?.Invoke();
        else
            Unload(_loadedContents[0], _ => UnloadAllLevels(onFinishUnload));
    }

    /// <summary>The loader's own list of the loaded instances, in the order of loading.</summary>
    public List<ContentData> GetAllLoadedLevelData() => _loadedContents;

    /// <summary>Registers a scene that was loaded by other means.</summary>
    public void ManualAddSceneData(SceneData data) => AddCopy(data);

    private ContentData? FindLoaded(string id) => _loadedContents.Find(loaded => loaded.Id == id);

    private void AddLevel(LoadingContentInfos request)
    {
        request.StartLoadEvent?.Invoke();
        if (request.ContentData is { } data && data.IsAlive())
            AddCopy(data).LoadContent(request.ProgressLoadEvent, request.FinishLoadEvent, data.AutoActiveWhenLoaded);
        else
            EngineLog.Error("Content data is null");
    }

    private ContentData AddCopy(ContentData data)
    {
        var copy = Instantiate(data);
        ContentData.RemoveCloneSuffix(copy);
        _loadedContents.Add(copy);
        return copy;
    }
}
