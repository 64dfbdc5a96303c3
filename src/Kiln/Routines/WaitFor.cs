namespace Kiln;

/// <summary>What a routine yields to wait; null waits one frame. A wait holds no state and may be reused.</summary>
public sealed class WaitFor
{
    private WaitFor(WaitKind kind, float duration = 0f, Func<bool>? condition = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Resumes after the next physics step.</summary>
    public static WaitFor PhysicsStep { get; } = new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static WaitFor Seconds(float seconds) => new(WaitKind.Scaled, seconds);

    public static WaitFor RealSeconds(float seconds) => new(WaitKind.Real, seconds);

    public static WaitFor Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);
}
