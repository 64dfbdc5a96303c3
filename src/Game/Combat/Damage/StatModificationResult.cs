/// <summary>The outcome of one change of a bounded value.</summary>
public sealed class StatModificationResult
{
    public StatModificationResult(StatOperation type, float current, float change, float min, float max)
    {
        var raw = type == StatOperation.Add ? current + change : current * change;
        Overflow = raw - (change > 0f ? max : min);
        HasReachMax = change > 0f && Overflow >= 0f;
        HasReachMin = change <= 0f && Overflow <= 0f;
        FinalValue = Maths.Clamp(raw, min, max);
        ActualChange = current - FinalValue;
    }

    public enum StatOperation
    {
        Add,
        Multiply,
    }

    public float FinalValue { get; }

    /// <summary>The unclamped result less the bound that the change moved toward.</summary>
    public float Overflow { get; }

    /// <summary>Positive for a loss, negative for a gain.</summary>
    public float ActualChange { get; }

    public bool HasReachMin { get; }

    public bool HasReachMax { get; }
}
