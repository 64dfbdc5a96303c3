namespace Kiln;

/// <summary>Runs the same frames as the window does, on a manual clock, and draws nothing.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(EngineOptions options) => Engine.Configure(options);

    /// <summary>The real length of each coming frame.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>What runs a frame of so many seconds. A tool may put work of its own round the engine's.</summary>
    public Action<float> Frame { get; set; } = Engine.Frame;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Frame(FrameSeconds);
    }

    /// <summary>Runs as many frames as it takes for the given real seconds to pass.</summary>
    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds.</summary>
    /// <exception cref="TimeoutException">It does not hold after <paramref name="timeout"/> real seconds.</exception>
    public void RunUntil(
        Func<bool> condition,
        float timeout = 10f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        for (var left = FramesIn(timeout); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException($"Not true after {timeout} s: {description}");
            Step();
        }
    }

    private int FramesIn(float seconds) => Maths.CeilToInt(seconds / FrameSeconds - 1e-3f);
}
