using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Measures frames and sleeps between them.</summary>
internal sealed class FrameClock
{
    // After a stall the game goes on where it was, and does not catch up.
    private const double LongestFrame = 0.1;
    private const int UsualFrameRate = 60;

    private double _lastFrame = Raylib.GetTime();
    private double _due;

    /// <summary>The seconds that the coming frame stands for.</summary>
    public float Tick()
    {
        double now = Raylib.GetTime();
        double passed = now - _lastFrame;
        _lastFrame = now;
        return (float)Math.Min(passed, LongestFrame);
    }

    /// <summary>After a wait in a pause: the time that it took belongs to no frame, so the game goes on without a jump.</summary>
    public void Restart() => _lastFrame = _due = Raylib.GetTime();

    public void SleepUntilNextFrame()
    {
        double now = Raylib.GetTime();
        _due = Math.Max(
            _due + 1.0 / (Application.TargetFrameRate > 0 ? Application.TargetFrameRate : UsualFrameRate),
            now
        );
        Raylib.WaitTime(_due - now);
    }
}
