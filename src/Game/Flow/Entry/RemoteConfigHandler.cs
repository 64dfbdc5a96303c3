using System.Globalization;

namespace QuillonFramework;

/// <summary>The place of a remote configuration in a sequence. The game fetches none, so the step passes straight on.</summary>
public sealed class RemoteConfigHandler : FrameworkHandler
{
    public enum RemoteConfigFetchResult
    {
        TimeOut,
        Success,
    }

    private const float TIME_OUT = 3f;
    private const float CHECK_DELAY = 0.1f;

    private static bool _remoteConfigFetched;

    private float _startTime;
    private Routine? _waitForRemoteConfig;

    private float Elapsed => Time.Now - _startTime;

    public override void Execute()
    {
        EngineLog.Info("[Framework] Wait for remote config");
        Continue();
    }

    /// <summary>Waits for the configuration, for three seconds at most, and continues either way.</summary>
    public IEnumerator WaitRemoteConfigResult()
    {
        while (Elapsed <= TIME_OUT && !_remoteConfigFetched)
            yield return WaitFor.Seconds(CHECK_DELAY);
        ProcessResultAndContinue(
            Elapsed <= TIME_OUT ? RemoteConfigFetchResult.Success : RemoteConfigFetchResult.TimeOut
        );
    }

    private void ProcessResultAndContinue(RemoteConfigFetchResult result)
    {
        var seconds = Elapsed.ToString("0.0", CultureInfo.InvariantCulture);
        if (result == RemoteConfigFetchResult.Success)
            EngineLog.Info($"Remote config fetched with success in {seconds}s");
        else
            EngineLog.Error($"Fail to get remote config, waiting {seconds}s... taking default or saved values");
        Continue();
    }
}
