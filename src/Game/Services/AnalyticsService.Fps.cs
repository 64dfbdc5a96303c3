/*
 * Samples the frame rate through FPS.Updated and sends its average, lowest and highest value every
 * ten seconds. StartRegisterFps resets the figures, then subscribes RegisterFps and starts the
 * coroutine that calls SendFps; StopRegisterFps undoes both. The samples and figures are static,
 * so only one measurement runs at a time.
 */
using System.Globalization;
using QuillonFramework;
using QuillonTools.Core.Helpers;
using Fields = System.Collections.Generic.OrderedDictionary<string, object>;

public static partial class AnalyticsService
{
    private const float SEND_EVENT_PERIOD = 10f;
    /// <summary>
    /// Samples beyond this count are ignored, so once the list is full the reports repeat the same
    /// figures until the next start.
    /// </summary>
    private const int MAX_REGISTERED_VALUES = 500;
    /// <summary>
    /// Start value of _minFps and last index of _fpsTexts. A report made before any sample shows it
    /// as the minimum, and a higher minimum is never reported.
    /// </summary>
    private const int UNMEASURED_MIN_FPS = 300;

    private const string FPS_EVENT = "fps_performance";

    private static readonly WaitFor _period = WaitFor.Seconds(SEND_EVENT_PERIOD);
    private static readonly List<int> _registeredFps = new(MAX_REGISTERED_VALUES);

    // A report every ten seconds of play allocates nothing: its fields are set anew, its texts are made once, and its
    // log line is made again only when the figures change.
    private static readonly Fields _fpsFields = new()
    {
        ["average"] = "",
        ["min"] = "",
        ["max"] = "",
    };
    private static readonly string[] _fpsTexts =
    [
        .. Enumerable.Range(0, UNMEASURED_MIN_FPS + 1).Select(fps => fps.ToString("0", CultureInfo.InvariantCulture)),
    ];
    /// <summary>
    /// No real frame rate is negative, so the first report differs from this and makes its log
    /// line.
    /// </summary>
    private static (int Average, int Min, int Max) _describedFps = (-1, -1, -1);
    private static string _fpsLine = "";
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

        // Without this a second start would subscribe RegisterFps twice and leave two coroutines
        // sending.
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
            yield return _period;
            // Math.Max keeps an empty list from dividing by zero. The division drops the fraction:
            // 59 and 60 average to 59.
            _averageFps = _registeredFps.Sum() / Math.Max(1, _registeredFps.Count);
            SendFps();
        }
    }

    private static void SendFps()
    {
        _fpsFields["average"] = Text(_averageFps);
        _fpsFields["min"] = Text(_minFps);
        _fpsFields["max"] = Text(_maxFps);
        DesignAnalytics.Send(FPS_EVENT, 0f, _fpsFields);

        if (_describedFps != (_averageFps, _minFps, _maxFps))
            (_describedFps, _fpsLine) = ((_averageFps, _minFps, _maxFps), Describe(FPS_EVENT, _fpsFields));
        EngineLog.Info(_fpsLine);
    }

    /// <summary>
    /// The cast turns a negative number into a huge one, so one comparison checks both ends of the
    /// table; whatever lies outside is formatted afresh.
    /// </summary>
    private static string Text(int fps) =>
        (uint)fps < _fpsTexts.Length ? _fpsTexts[fps] : fps.ToString("0", CultureInfo.InvariantCulture);
}
