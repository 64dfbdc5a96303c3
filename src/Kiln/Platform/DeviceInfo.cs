using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kiln;

/// <summary>Facts about the machine that the game runs on.</summary>
public static class DeviceInfo
{
    public static string Name => Environment.MachineName;

    /// <summary>The same at every launch on this machine, without giving its name away.</summary>
    public static string UniqueId =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Application.Identifier}/{Name}")), 0, 16);

    /// <summary>Such as "linux-x64".</summary>
    public static string Platform => RuntimeInformation.RuntimeIdentifier;

    public static Reachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? Reachability.Connected : Reachability.Offline;

    /// <summary>Set by a host that draws.</summary>
    public static string GraphicsDevice { get; set; } = "None";
}
