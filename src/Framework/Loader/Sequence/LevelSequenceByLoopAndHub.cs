namespace QuillonTools.LoaderManager.Sequence;

/// <summary>A looping list of levels with a hub to return to.</summary>
public class LevelSequenceByLoopAndHub : LevelSequenceByLoop
{
    [Serialized]
    private ContentData? _hubData;

    public ContentData? GetHub() => _hubData;
}
