namespace Kiln;

/// <summary>Takes a value from what it is when the tween begins to an end value.</summary>
public sealed class ValueTween<T>(
    KilnObject? target,
    Func<T> read,
    Action<T> write,
    T end,
    float duration,
    Func<T, T, float, T> blend
) : Tween(target, duration)
    where T : struct
{
    private T? _start;

    /// <summary>Starts from this value, and sets it at once.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        write(start);
        return this;
    }

    protected override void Begin() => _start ??= read();

    protected override void Apply(float progress) =>
        write(progress == 1f ? end : blend(_start.GetValueOrDefault(), end, progress));
}
