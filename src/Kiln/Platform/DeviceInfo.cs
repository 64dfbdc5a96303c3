using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Facts about the machine that the game runs on.</summary>
public static class DeviceInfo
{
    public static string Name => Environment.MachineName;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Set by a host that draws.</summary>
    public static string GraphicsDevice { get; set; } = "None";
}
