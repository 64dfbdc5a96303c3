/*
 * Polls the SDK for interstitials and rewarded videos, and raises an event when either answer
 * changes. OnCreated prepares the wait and the debug flags, OnStarted may call Initialize, and
 * that starts the polling routine. The stored answers are shared with the show methods, which
 * refresh them just before use. LastAdsAt restarts at Initialize, at the end of an interstitial or
 * rewarded video, and when the app regains focus.
 */
using Quillon.TamberSDK;
using QuillonTools.Core.BuildHelpers;
using Overlay = QuillonTools.MobileDebugger.MobileDebugger;

namespace QuillonTools.TamberManager;

/// <summary>The app's one front for ads, over the publisher's SDK. This part follows which ads are available.</summary>
public sealed partial class Advertisement : Singleton<Advertisement>
{
    [Serialized]
    private bool _autoInitAtStart = true;

    [Serialized]
    private float _checkAdsAvailabilityEvery = 1f;

    private bool _isInterstitialAvailable;
    private bool _isRewardedVideoAvailable;
    private bool _debugEnableLog;
    private bool _debugNoAds;
    private Routine? _checkLoopCoroutine;
    private WaitFor _loopWait = null!;
    private QuillonConstants? _quillonCustomConstants;
    private int _quillonInterstitialDelay = 30;

    public event Action? InterstitialAvailable;
    public event Action? InterstitialNotAvailable;
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoNotAvailable;

    /// <summary>The engine time of the last ad, or of the app's last return to the foreground.</summary>
    public static double LastAdsAt { get; private set; }

    public bool IsInitialised { get; private set; }
    /// <summary>
    /// Gives the answer stored by the last refresh, while the rewarded property below asks the SDK
    /// each time.
    /// </summary>
    public bool IsInterstitialAvailable => _isInterstitialAvailable;
    public bool IsRewardedVideoAvailable => Sdk.IsRewardedVideoAvailable();
    public bool DebugNoAds => _debugNoAds;

    private static AdvertisementManager Sdk => QuillonSDK.Advertisement;

    public double AdsTime() => Time.Now;

    public void Initialize(bool force)
    {
        if (IsInitialised && !force)
            return;

        IsInitialised = true;
        Overlay.Subscribe(this);
        _quillonCustomConstants = Resources.Load<QuillonConstants>("QuillonConstants");
        // Without the resource, the field keeps its value of 30.
        _quillonInterstitialDelay = _quillonCustomConstants?.InterstitialDelay ?? _quillonInterstitialDelay;
        LastAdsAt = AdsTime();
        // With force a loop may already be running; stopping it keeps two from polling side by
        // side.
        StopRoutine(_checkLoopCoroutine);
        _checkLoopCoroutine = StartRoutine(PollAvailability());
    }

    [Overlay.Command("")]
    public void ShowAdsIntegration() => Sdk.ShowTestSuite();

    protected override void OnCreated()
    {
        base.OnCreated();
        // The polling loop yields this one wait on each turn, so Initialize has to come after
        // OnCreated.
        _loopWait = WaitFor.Seconds(_checkAdsAvailabilityEvery);
        // Without a BuildSetting both flags are false. They are set before Report, which reads
        // this one.
        _debugEnableLog = BuildSetting.Instance?.BuildType == BuildTypes.Development;
        // Banners and interstitials are refused under this flag; rewarded videos do not check it.
        _debugNoAds = BuildSetting.Instance?.BuildType == BuildTypes.UA;
        Report("[Advertisement] Awake");
    }

    protected override void OnStarted()
    {
        if (_autoInitAtStart)
            Initialize(force: false);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            LastAdsAt = AdsTime();
    }

    private IEnumerator PollAvailability()
    {
        while (true)
        {
            RefreshInterstitial();
            RefreshRewarded();
            yield return _loopWait;
        }
    }

    private void RefreshInterstitial() =>
        Refresh(
            "Interstitial",
            ref _isInterstitialAvailable,
            Sdk.IsInterstitialAvailable(),
            InterstitialAvailable,
            InterstitialNotAvailable
        );

    private void RefreshRewarded() =>
        Refresh(
            "Rewarded",
            ref _isRewardedVideoAvailable,
            Sdk.IsRewardedVideoAvailable(),
            RewardedVideoAvailable,
            RewardedVideoNotAvailable
        );

    private void Refresh(string kind, ref bool stored, bool answer, Action? available, Action? notAvailable)
    {
        // Only a change raises an event. The stored fields start as false, so a first answer of
        // false is silent and a first true raises the available event.
        if (answer == stored)
            return;
        // Stored before the event, so a listener that reads IsInterstitialAvailable gets the new
        // answer.
        stored = answer;
        Report(answer ? $"[{kind}] Available" : $"[{kind}] Not Available");
        (answer ? available : notAvailable)?.Invoke();
    }

    private void Report(string text)
    {
        if (_debugEnableLog)
            EngineLog.Info("[TamberManager.Advertisement] " + text);
    }
}
