namespace Utility;

/// <summary>Spreads items over timed steps, several to a step when they are due more often than steps happen.</summary>
public sealed class LoopDelayParameter
{
    private readonly float delay;
    private readonly float simultaneousCount;
    private readonly float dt;
    private float progressAlongValue;
    private readonly float progressStep;
    private int lastIntProgress = 1;

    /// <param name="delay">Seconds between two items.</param>
    /// <param name="dt">The length of one step.</param>
    public LoopDelayParameter(float delay, float dt)
    {
        this.delay = delay;
        this.dt = dt;
        simultaneousCount = dt / delay;
        if (simultaneousCount > 1f && float.IsFinite(simultaneousCount))
            progressStep = Maths.InverseLerp(
                dt / MathF.Floor(simultaneousCount),
                dt / MathF.Ceiling(simultaneousCount),
                delay
            );
        progressAlongValue = progressStep;
    }

    /// <param name="simultaneousCount">Items in each step.</param>
    /// <param name="dt">The length of one step.</param>
    public LoopDelayParameter(int simultaneousCount, float dt)
    {
        this.simultaneousCount = simultaneousCount;
        this.dt = dt;
        delay = dt / simultaneousCount;
    }

    /// <summary>The items of this step. Reading it uses up the round-up of a fractional count.</summary>
    public int Count
    {
        get
        {
            if (delay > dt)
                return 1;
            if (simultaneousCount == MathF.Floor(simultaneousCount))
                return (int)simultaneousCount;

            var roundUp = progressAlongValue > lastIntProgress;
            lastIntProgress = (int)MathF.Floor(progressAlongValue) + 1;
            return (int)(roundUp ? MathF.Ceiling(simultaneousCount) : MathF.Floor(simultaneousCount));
        }
    }

    /// <summary>Seconds between two steps.</summary>
    public float Delay => MathF.Max(delay, dt);

    /// <summary>A routine, not yet started, that hands the items to the action step by step.</summary>
    public static IEnumerator LoopThrough<T>(T[] list, LoopDelayParameter parameter, Action<T>? action)
    {
        var index = 0;
        while (index < list.Length)
        {
            for (var left = parameter.Count; left > 0 && index < list.Length; left--, index++)
                action?.Invoke(list[index]);
            parameter.Increment();
            yield return WaitFor.Seconds(parameter.Delay);
        }
    }

    public static IEnumerator LoopThrough(object[] list, LoopDelayParameter parameter, Action<object>? action) =>
        LoopThrough<object>(list, parameter, action);

    public void Increment() => progressAlongValue += progressStep;

    public string ToSString() =>
        $"delay = {delay}, count = {simultaneousCount}, RealDelay = {Delay}, RealCount = {Count}";
}
