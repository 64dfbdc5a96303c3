namespace QuillonTools.LoaderManager;

/// <summary>Marks the root of a piece that the loader has brought in.</summary>
public class Content : SceneBehaviour
{
    /// <summary>The loader's copy of the data that loaded this piece.</summary>
    public ContentData? ContentData { get; set; }

    public bool IsActivated { get; private set; }

    public virtual void SetActive(bool value)
    {
        SceneObject.SetActive(value);
        IsActivated = value;
    }
}
