namespace QuillonTools.LoaderManager;

/// <summary>Describes one piece of content to load. The loader works on a copy of it for each loaded instance.</summary>
public abstract class ContentData : DataAsset
{
    /// <summary>What a load does when content of the same identity is loaded already.</summary>
    public enum LoadingMode
    {
        AlwaysUnloadBefore,
        IgnoreIfAlreadyLoaded,
        AllowMultipleInstance,
    }

    [Serialized]
    private bool _useCustomID;

    [Serialized]
    private string _id = "";

    [Serialized]
    private LoadingMode _unloadMode;

    [Serialized]
    private bool _autoActiveWhenLoaded = true;

    /// <summary>The loaded instance.</summary>
    public Content? Content { get; protected set; }

    public string Id => _useCustomID ? _id : Name;

    public LoadingMode UnloadMode => _unloadMode;

    public bool AutoActiveWhenLoaded => _autoActiveWhenLoaded;

    public void LoadContent(
        Action<float>? onProgressLoadCallback,
        Action<ContentData>? onFinishLoadCallback,
        bool autoActive
    ) => Load(onProgressLoadCallback, onFinishLoadCallback, autoActive);

    /// <summary>The callback is given the identity of what was unloaded.</summary>
    public void UnloadContent(Action<string>? onFinishUnloadCallback) => Unload(onFinishUnloadCallback);

    internal static void RemoveCloneSuffix(KilnObject copy) => copy.Name = copy.Name.Replace("(Clone)", "");

    protected abstract void Load(
        Action<float>? onProgressLoadCallback,
        Action<ContentData>? onFinishLoadCallback,
        bool autoActive
    );

    protected abstract void Unload(Action<string>? onFinishUnloadCallback);

    /// <summary>Makes a loaded piece this data's content.</summary>
    protected void Adopt(Content content)
    {
        Content = content;
        RemoveCloneSuffix(content.SceneObject);
        content.ContentData = this;
    }
}
