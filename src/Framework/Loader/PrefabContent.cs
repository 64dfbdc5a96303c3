namespace QuillonTools.LoaderManager;

/// <summary>The root of a template that is loaded through a <see cref="PrefabData"/>.</summary>
public class PrefabContent : Content
{
    public override void SetActive(bool value)
    {
        base.SetActive(value);
        LoaderManager.Instance?.ActiveContent = this;
        LoaderManager.Instance?.ActiveContentData = ContentData;
    }
}
