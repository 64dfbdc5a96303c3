using QuillonFramework;
using QuillonTools.Core.Helpers;

public static partial class AnalyticsService
{
    private const float SEND_EVENT_PERIOD = 10f;
    private const int MAX_REGISTERED_VALUES = 500;
    private const int UNMEASURED_MIN_FPS = 300;

    private static readonly List<int> _registeredFps = new(MAX_REGISTERED_VALUES);
    private static int _minFps;
    private static int _maxFps;
    private static int _averageFps;
    private static Routine? _sendEventCoroutine;

    public static bool IsRegisteringFps { get; private set; }

    /// <summary>Starts sampling afresh. Each report covers all samples since then.</summary>
    public static void StartRegisterFps()
    {
        if (!FrameworkSettings.AnalyticsSettings.SendFpsEvents)
            return;

        StopRegisterFps();
        (_minFps, _maxFps) = (UNMEASURED_MIN_FPS, 0);
        _registeredFps.Clear();
        IsRegisteringFps = true;

        // Reading the counter creates it.
        _ = FPS.GetFPS;
        FPS.Updated += RegisterFps;
        _sendEventCoroutine = CoroutineService.Start(SendFpsPeriodically());
    }

    public static void StopRegisterFps()
    {
        if (!IsRegisteringFps)
            return;
        IsRegisteringFps = false;
        FPS.Updated -= RegisterFps;
        CoroutineService.Stop(_sendEventCoroutine);
    }

    private static void RegisterFps(int fps)
    {
        if (_registeredFps.Count >= MAX_REGISTERED_VALUES)
            return;
        _registeredFps.Add(fps);
        _minFps = Math.Min(_minFps, fps);
        _maxFps = Math.Max(_maxFps, fps);
    }

    private static IEnumerator SendFpsPeriodically()
    {
        while (true)
        {
            yield return WaitFor.Seconds(SEND_EVENT_PERIOD);
            _averageFps = _registeredFps.Sum() / Math.Max(1, _registeredFps.Count);
            Send(
                "fps_performance",
                new()
                {
                    ["average"] = Text(_averageFps, "0"),
                    ["min"] = Text(_minFps, "0"),
                    ["max"] = Text(_maxFps, "0"),
                }
            );
        }
    }
}
