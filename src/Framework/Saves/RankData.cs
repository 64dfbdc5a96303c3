namespace Save;

/// <summary>A rank that is gained and lost, and cannot be lost below zero.</summary>
[Serializable]
public class RankData
{
    [Serialized]
    private int _rank;

    /// <summary>Raised with the difference.</summary>
    public event Action<int>? ValueChanged;

    public int Value => _rank;

    public void Gain(int value)
    {
        _rank += value;
        ValueChanged?.Invoke(value);
    }

    public void Remove(int value) => Gain(-Math.Min(value, _rank));

    public void Reset() => _rank = 0;
}
