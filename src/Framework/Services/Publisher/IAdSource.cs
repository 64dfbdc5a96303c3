namespace Quillon.TamberSDK;

/// <summary>Where ads come from. The game ships without one.</summary>
public interface IAdSource
{
    bool IsInterstitialAvailable { get; }

    bool IsRewardedVideoAvailable { get; }

    void ShowInterstitial(string placement, Action<bool> completion);

    /// <summary>Completes with true when the video was watched to its end.</summary>
    void ShowRewardedVideo(string placement, Action<bool> completion);

    /// <summary>Returns whether a banner shows.</summary>
    bool ShowBanner() => false;

    void HideBanner() { }

    void NotifyRewardedOpportunity(string placement) { }

    void ShowTestSuite() { }
}
