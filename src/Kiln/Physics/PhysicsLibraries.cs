namespace Kiln;

/// <summary>Tells the garbage of the physics libraries' own steps, which cannot be helped, from that of the game.</summary>
public static class PhysicsLibraries
{
    public static long AllocatedBytes { get; private set; }

    /// <summary>Counts what this thread allocates until the result is disposed.</summary>
    internal static Counting Count() => new(GC.GetAllocatedBytesForCurrentThread());

    internal readonly struct Counting(long start) : IDisposable
    {
        public void Dispose() => AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - start;
    }
}
