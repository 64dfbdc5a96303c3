using QuillonTools.Core.Save;

namespace Save;

/// <summary>Where the player stands in the chain of levels.</summary>
[Serializable]
public class ProgressionData
{
    [Serialized]
    private int _last;

    [Serialized]
    private int _toLoad;

    [Serialized]
    private int _attemptCount;

    [Serialized]
    private int _loopCount;

    /// <summary>The index in the run of the level being played.</summary>
    public int Last => _last;

    /// <summary>The index of the level to load next; 0 starts a new run.</summary>
    public int ToLoad => _toLoad;

    /// <summary>Levels started, over all runs.</summary>
    public int AttemptCount => _attemptCount;

    public int LoopCount => _loopCount;

    public void IncrementLevelToLoad() => _toLoad = Counter.Next(_toLoad);

    public void Attempt() => _attemptCount = Counter.Next(_attemptCount);

    public void SetLevelToLoad(int value) => _toLoad = value;

    public void SyncLastAndLoaded() => _last = _toLoad;

    public int GetCumulated(int sequenceCount) => _last + sequenceCount * _loopCount;

    /// <param name="name">The record's field in its save.</param>
    public void CheckValues(ValueCheck check, string name)
    {
        _last = check.Count($"{name}.{nameof(_last)}", _last);
        _toLoad = check.Count($"{name}.{nameof(_toLoad)}", _toLoad);
        _attemptCount = check.Count($"{name}.{nameof(_attemptCount)}", _attemptCount);
        _loopCount = check.Count($"{name}.{nameof(_loopCount)}", _loopCount);
    }
}
