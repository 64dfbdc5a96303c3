namespace QuillonTools.LoaderManager.Sequence;

/// <summary>Maps every level index, without end, to the content to load.</summary>
public abstract class LevelSequence : DataAsset
{
    public abstract ContentData? GetLevel(int index);

    /// <summary>A new list of the levels of one kind, in order.</summary>
    public abstract List<T> GetLevelsData<T>()
        where T : ContentData;
}
