using System.Diagnostics;

namespace Playtest;

/// <summary>Measures what one call of an action costs.</summary>
public static class Measure
{
    private const int Batches = 9;

    // The runtime recompiles hot code in the background, in several rounds.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>The time of a call, from the median of several batches of <paramref name="calls"/> after a warm-up.</summary>
    public static Measurement Microseconds(string name, Action action, int calls = 1000)
    {
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < WarmUp)
            action();

        var times = new double[Batches];
        for (var batch = 0; batch < Batches; batch++)
        {
            var start = Stopwatch.GetTimestamp();
            Repeat(action, calls);
            times[batch] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / calls;
        }
        Array.Sort(times);
        return new Measurement(name, times[Batches / 2], "µs");
    }

    /// <summary>The bytes that a call allocates, once as many earlier calls have let lists and pools grow.</summary>
    public static Measurement AllocatedBytes(string name, Action action, int calls = 1000)
    {
        Repeat(action, calls);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(action, calls);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Measurement(name, allocated / (double)calls, "B");
    }

    private static void Repeat(Action action, int calls)
    {
        for (var i = 0; i < calls; i++)
            action();
    }
}
