/*
 * Instantiates the template under the loader's parent and adopts the copy as its content, all
 * within the call; unloading destroys that object.
 */
namespace QuillonTools.LoaderManager;

/// <summary>Content that is a copy of a template.</summary>
public class PrefabData : ContentData
{
    [Serialized, Required]
    private PrefabContent _prefabRef = null!;

    protected override void Load(
        Action<float>? onProgressLoadCallback,
        Action<ContentData>? onFinishLoadCallback,
        bool autoActive
    )
    {
        var content = Instantiate(_prefabRef, LoaderManager.Required.PrefabsTransform);
        Adopt(content);
        // Runs before activation, so the callback can still prepare the content, but finds
        // IsActivated false.
        onFinishLoadCallback?.Invoke(this);
        if (autoActive)
            content.SetActive(true);
    }

    protected override void Unload(Action<string>? onFinishUnloadCallback)
    {
        if (Content.IsAlive())
        {
            Content.SceneObject.SetActive(false);
            Destroy(Content.SceneObject);
        }
        // Reported even when the content is already gone, since the loader drops its entry in this
        // callback.
        onFinishUnloadCallback?.Invoke(Id);
    }
}
