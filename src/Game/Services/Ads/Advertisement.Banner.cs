/*
 * Shows and hides the SDK's banner, and tells the listeners and the safe area about it.
 * _isBannerDisplayed holds the last state set here and keeps repeated calls from reaching the SDK.
 * ShowBanner, HideBanner and ForceHideBanner share one routine field: each first stops a forced
 * hide that is still running, whose end callback then does not come.
 */
using QuillonTools.Core.Helpers;
using QuillonTools.Menus.Utils;
using Overlay = QuillonTools.MobileDebugger.MobileDebugger;

namespace QuillonTools.TamberManager;

public sealed partial class Advertisement
{
    private const float DEVICE_HEIGHT = -1f;
    private const float RETRY_PERIOD = 0.2f;
    private const float FORCE_HIDE_DURATION = 5f;
    private const float BACKGROUND_TIME_OUT = 10f;

    private bool _isBannerDisplayed;
    private Routine? _forceHideBannerCoroutine;

    public event Action? BannerDisplayed;
    public event Action? BannerNotDisplayed;

    public bool IsBannerDisplayed => _isBannerDisplayed;

    /// <summary>The banner's height in pixels, from one in dp. A negative height stands for the device's usual one.</summary>
    public static float GetAdHeight(float forcedHeight)
    {
        // At 320 dpi a phone's 62 dp make 320 / 160 * 62 = 124 pixels and a tablet's 90 dp make
        // 180, before the safe area's offset is added.
        var usual = Device.IsTablet ? 90f : 62f;
        return Device.ResolutionDpi / 160f * (forcedHeight >= 0f ? forcedHeight : usual) + Screen.SafeArea.Y;
    }

    public void ShowBanner(bool _force)
    {
        StopRoutine(_forceHideBannerCoroutine);
        // _force repeats the show for a banner already displayed, but does not override
        // _debugNoAds.
        if (_debugNoAds || (_isBannerDisplayed && !_force))
            return;

        Report("[Banner] Show");
        Sdk.ShowBanner();
        // Set before the event, so a listener that reads IsBannerDisplayed gets the new state.
        _isBannerDisplayed = true;
        Report("[Banner] Shown");
        BannerDisplayed?.Invoke();
        Sdk.BannerBackgroundSize = GetAdHeight(DEVICE_HEIGHT);
        SafeArea.AdsHeightChanged(GetAdHeight(DEVICE_HEIGHT));
    }

    public void HideBanner()
    {
        StopRoutine(_forceHideBannerCoroutine);
        if (_debugNoAds || !_isBannerDisplayed)
            return;

        Report("[Banner] Hide");
        Sdk.HideBanner();
        _isBannerDisplayed = false;
        Report("[Banner] Hidden");
        BannerNotDisplayed?.Invoke();
        SafeArea.AdsHeightChanged(0f);
    }

    /// <summary>Keeps hiding the SDK's banner for five seconds, since one that is still loading shows itself later.</summary>
    public void ForceHideBanner(Action? endCallback)
    {
        StopRoutine(_forceHideBannerCoroutine);
        _forceHideBannerCoroutine = StartRoutine(KeepHidingBanner(endCallback));
    }

    [Overlay.Command("")]
    public void SetBannerBkgHeight(int value) => StartRoutine(ResizeBackground(value));

    private static IEnumerator KeepHidingBanner(Action? endCallback)
    {
        // Makes about 25 hides, one every 0.2 seconds, before the callback.
        for (var timer = 0f; timer < FORCE_HIDE_DURATION; timer += RETRY_PERIOD)
        {
            Sdk.HideBanner();
            yield return WaitFor.Seconds(RETRY_PERIOD);
        }
        endCallback?.Invoke();
    }

    private static IEnumerator ResizeBackground(int height)
    {
        // The size is set again on each try until the background object exists, for about ten
        // seconds at most.
        for (var timer = 0f; timer < BACKGROUND_TIME_OUT; timer += RETRY_PERIOD)
        {
            Sdk.BannerBackgroundSize = GetAdHeight(height);
            if (SceneObject.Find("BannerBackground") is not null)
                yield break;
            yield return WaitFor.RealSeconds(RETRY_PERIOD);
        }
        EngineLog.Error("[BANNER] Time out, cant find banner bkg");
    }
}
