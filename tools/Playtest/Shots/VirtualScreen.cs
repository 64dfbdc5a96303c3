using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtest;

/// <summary>Gives a Linux machine without a display a virtual one, until it is disposed.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _server;

    /// <exception cref="InvalidOperationException">One is needed, and Xvfb is not installed.</exception>
    public VirtualScreen(int width, int height)
    {
        if (!IsNeeded)
            return;
        if (!NeededProgram.Xvfb.IsInstalled())
            throw new InvalidOperationException(NeededProgram.Xvfb.Missing);

        // The server picks a free number and prints it once it is ready; it ends by itself when its window is gone.
        var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start)!;
        var number =
            _server.StandardOutput.ReadLine() ?? throw new IOException($"Xvfb: {_server.StandardError.ReadToEnd()}");

        // Native libraries see only the first of these, and child processes only the second.
        setenv("DISPLAY", $":{number}", overwrite: 1);
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
    }

    private static bool IsNeeded =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>For a command that opens a window: whether one can open here, or else a line that says why not.</summary>
    public static bool CanStart()
    {
        if (!IsNeeded || NeededProgram.Xvfb.IsInstalled())
            return true;
        Console.Error.WriteLine($"error: {NeededProgram.Xvfb.Missing}");
        return false;
    }

    public void Dispose()
    {
        if (_server?.WaitForExit(TimeSpan.FromSeconds(1)) == false)
            _server.Kill();
        if (_server is not null)
            Environment.SetEnvironmentVariable("DISPLAY", null);
        _server?.Dispose();
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
