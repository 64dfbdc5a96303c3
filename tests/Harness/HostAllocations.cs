namespace Harness;

/// <summary>For tests of code that must not allocate while it runs.</summary>
public static class HostAllocations
{
    /// <summary>The bytes that some frames allocate, once as many earlier ones have let lists grow.</summary>
    public static long BytesAllocatedInFrames(this HeadlessHost host, int frames = 200)
    {
        host.Step(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
