using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>Two things that speed up Linux's driver for machines without a graphics card.</summary>
internal static unsafe class SoftwareDriver
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("libGL.so.1", "glFlush");

    /// <summary>The driver frees megabytes after each frame. Given back to the system, they fault in again page by page.</summary>
    public static void KeepFreedMemory()
    {
        var setOption = (delegate* unmanaged<int, int, int>)Find("libc.so.6", "mallopt");
        if (setOption is null)
            return;
        setOption(TrimThreshold, 64 << 20);
        setOption(MapThreshold, 16 << 20);
    }

    /// <summary>Lets the driver's other threads fill in pixels while this one prepares more triangles.</summary>
    public static void StartDrawing()
    {
        if (Flush is not null)
            Flush();
    }

    private static nint Find(string library, string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(library, out nint handle)
        && NativeLibrary.TryGetExport(handle, function, out nint address)
            ? address
            : 0;
}
