namespace QuillonTools.LoaderManager.Sequence;

/// <summary>Plays its levels once, then for ever again from the reset index.</summary>
public class LevelSequenceByLoop : LevelSequence
{
    [Serialized]
    private ContentData[] _levelsData = [];

    [Serialized]
    private int _resetIndex;

    public int NbLevels => _levelsData.Length;

    protected int MaxIndex => NbLevels - 1;

    public override ContentData GetLevel(int index) =>
        _levelsData[index <= MaxIndex ? index : _resetIndex + (index - NbLevels) % (NbLevels - _resetIndex)];

    public override List<T> GetLevelsData<T>() => [.. _levelsData.OfType<T>()];
}
