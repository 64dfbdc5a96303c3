namespace Quillon.TamberSDK;

/// <summary>Shows ads. Every show call completes exactly once; without a <see cref="Source"/>, at once and with false.</summary>
public sealed class AdvertisementManager
{
    private const string BANNER_BACKGROUND_NAME = "BannerBackground";

    public IAdSource? Source { get; set; }

    /// <summary>The height in pixels of the picture behind the banner.</summary>
    public float BannerBackgroundSize
    {
        get;
        set
        {
            // An unchanged height is applied too: callers repeat it until the background has appeared.
            field =
                value;
            if (SceneObject.Find(BANNER_BACKGROUND_NAME)?.Transform is RectTransform background)
                background.SizeDelta = background.SizeDelta with { Y = value };
        }
    }

    public bool IsInterstitialAvailable() => Source is { IsInterstitialAvailable: true };

    public bool IsRewardedVideoAvailable() => Source is { IsRewardedVideoAvailable: true };

    public void ShowBanner(Action<bool>? completion = null)
    {
        var shown = Source?.ShowBanner() ?? false;
        completion?.Invoke(shown);
    }

    public void HideBanner() => Source?.HideBanner();

    public void ShowInterstitial(string? placement, Action<bool>? completion) =>
        Show(placement, completion, IsInterstitialAvailable() ? Source!.ShowInterstitial : null);

    /// <summary>Completes with true when the video was watched to its end and the reward is due.</summary>
    public void ShowRewardedVideo(string? placement, Action<bool>? completion) =>
        Show(placement, completion, IsRewardedVideoAvailable() ? Source!.ShowRewardedVideo : null);

    public void NotifyRewardedOpportunity(string placement) => Source?.NotifyRewardedOpportunity(placement);

    public void ShowTestSuite() => Source?.ShowTestSuite();

    private static void Show(string? placement, Action<bool>? completion, Action<string, Action<bool>>? show)
    {
        if (string.IsNullOrEmpty(placement))
        {
            EngineLog.Warning("PlacementName shouldn't be null or empty");
            CompleteOnce(false);
        }
        else if (show is null)
            CompleteOnce(false);
        else
            show(placement, CompleteOnce);

        // A source that reports twice must not pay a reward twice.
        void CompleteOnce(bool result)
        {
            var pending = completion;
            completion = null;
            pending?.Invoke(result);
        }
    }
}
