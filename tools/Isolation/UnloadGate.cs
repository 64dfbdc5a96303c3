using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Isolation;

/// <summary>
/// Unloads used contexts in batches, at moments when no other is running. The runtime has been seen to crash, and to
/// hand running code wrong data, while one context was being unloaded beside it.
/// </summary>
internal static class UnloadGate
{
    private const int BatchSize = 40;
    private const int MostCollections = 10;

    // A context that never ends must not hold all the others up for ever.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private static readonly object Gate = new();
    private static readonly List<AssemblyLoadContext> Used = [];
    private static readonly AsyncLocal<int> Depth = new();
    private static int _running;

    public static void Enter()
    {
        lock (Gate)
        {
            // A context made from inside another cannot wait for that one to end.
            while (Depth.Value == 0 && Used.Count >= BatchSize)
            {
                if (_running == 0)
                    UnloadUsed();
                else if (!Monitor.Wait(Gate, Patience))
                    break;
            }
            _running++;
        }
        Depth.Value++;
    }

    public static void Leave(AssemblyLoadContext context)
    {
        Depth.Value = Math.Max(0, Depth.Value - 1);
        lock (Gate)
        {
            _running--;
            Used.Add(context);
            Monitor.PulseAll(Gate);
        }
    }

    private static void UnloadUsed()
    {
        // The runtime frees a context over several collections; those that something still holds are given up on.
        var leaving = BeginUnloading();
        for (var i = 0; i < MostCollections && leaving.Exists(context => context.IsAlive); i++)
            Collect();
        Collect();
        Collect();
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> BeginUnloading()
    {
        Used.ForEach(context => context.Unload());
        var leaving = Used.ConvertAll(context => new WeakReference(context, trackResurrection: true));
        Used.Clear();
        return leaving;
    }
}
