namespace Kiln;

/// <summary>Holds destroyed objects back until the end of the frame, so that none vanishes under running code.</summary>
internal static class Destruction
{
    private static readonly Queue<KilnObject> Due = new();
    private static readonly List<(KilnObject Target, double At)> Timed = [];
    private static readonly HashSet<KilnObject> UnderWay = [];

    public static void Schedule(KilnObject? target)
    {
        if (!target.IsAlive() || target.IsDoomed)
            return;
        target.IsDoomed = true;
        Due.Enqueue(target);
    }

    public static void Schedule(KilnObject? target, float seconds)
    {
        if (seconds <= 0f)
            Schedule(target);
        else if (target.IsAlive())
            Timed.Add((target, Time.PreciseNow + seconds));
    }

    public static void Flush()
    {
        for (var i = 0; i < Timed.Count; i++)
        {
            if (!Time.HasReached(Timed[i].At))
                continue;
            Schedule(Timed[i].Target);
            Timed.RemoveAt(i--);
        }
        while (Due.TryDequeue(out var target))
            Run(target);
    }

    public static void Run(KilnObject? target)
    {
        // A last callback may ask for the destruction of its own object again.
        if (!target.IsAlive() || !UnderWay.Add(target))
            return;
        target.IsDoomed = true;
        try
        {
            target.TearDown();
        }
        catch (Exception exception) when (EngineLog.IsSurvivable(exception))
        {
            EngineLog.Exception(exception);
        }
        UnderWay.Remove(target);
    }
}
