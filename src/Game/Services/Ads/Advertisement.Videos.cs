/*
 * Plays interstitials and rewarded videos through the SDK and reports how they ended. Both show
 * methods refresh the availability, answer false at once if nothing can play, and otherwise hand
 * the SDK a closure for the end. There Complete notes the time and raises the events, and
 * AnswerOnce calls the caller back last.
 */
namespace QuillonTools.TamberManager;

public sealed partial class Advertisement
{
    /// <summary>The seconds of the app's first launch that are free of interstitials.</summary>
    private const int _firstInterEver = 180;

    /// <summary>Returns false to veto an ad.</summary>
    public delegate bool AdCondition();

    public event Action? InterstitialShown;
    public event Action? InterstitialHidden;
    public event Action? InterstitialReallyHidden;
    public event Action? RewardedShown;
    public event Action? RewardedHidden;

    /// <summary>Raised when the video was watched to its end.</summary>
    public event Action? RewardedReallyHidden;

    public AdCondition? CanPlayInterstitial { get; set; }

    /// <summary>
    /// While SessionCount is 1, an interstitial has to wait for 180 seconds of engine time: refused
    /// at 100, open at 200. Other sessions skip this wait. CanPlayInterstitial is asked last, only
    /// when the other checks pass, and no delegate means no veto.
    /// </summary>
    private bool MayPlayInterstitial =>
        (SaveMaster.GetSave<UserSave>().SessionCount != 1 || AdsTime() >= _firstInterEver)
        && !_debugNoAds
        && _isInterstitialAvailable
        && (CanPlayInterstitial?.Invoke() ?? true);

    /// <summary>Answers false at once when none may play, and otherwise true when it is over, however it ended.</summary>
    public void ShowInterstitial(string placement, Action<bool>? callback)
    {
        // The stored answer may date from the last poll, so it is renewed before the check.
        RefreshInterstitial();
        if (!MayPlayInterstitial)
        {
            callback?.Invoke(false);
            return;
        }

        InterstitialShown?.Invoke();
        Report("[Interstitial] Show -> PLACEMENT " + placement);
        Sdk.ShowInterstitial(
            placement,
            value =>
            {
                Report("[Interstitial] Completed -> PLACEMENT " + placement);
                Complete(value, InterstitialHidden, InterstitialReallyHidden);
                // True even if value is false, which only keeps InterstitialReallyHidden from
                // being raised.
                AnswerOnce(ref callback, true);
            }
        );
    }

    /// <summary>Answers whether the video was watched.</summary>
    public void ShowRewardedVideo(string placement, Action<bool>? callback)
    {
        RefreshRewarded();
        if (!IsRewardedVideoAvailable)
        {
            callback?.Invoke(false);
            return;
        }

        Report("[Rewarded] Show -> PLACEMENT " + placement);
        Sdk.ShowRewardedVideo(
            placement,
            value =>
            {
                Report($"[Rewarded] {(value ? "Completed" : "Cancelled")} -> PLACEMENT {placement}");
                Complete(value, RewardedHidden, RewardedReallyHidden);
                AnswerOnce(ref callback, value);
            }
        );
        RewardedShown?.Invoke();
    }

    public void ProposeRewardedVideo(string placement)
    {
        Report("[Rewarded] Propose -> PLACEMENT " + placement);
        Sdk.NotifyRewardedOpportunity(placement);
    }

    private static void AnswerOnce(ref Action<bool>? callback, bool answer)
    {
        // Cleared before the call, so a second report from the SDK, or one made during the answer,
        // finds nothing to call.
        var waiting = callback;
        callback = null;
        waiting?.Invoke(answer);
    }

    private void Complete(bool value, Action? hidden, Action? reallyHidden)
    {
        // Noted first, so that handlers reading LastAdsAt see the time of this ad's end.
        LastAdsAt = AdsTime();
        hidden?.Invoke();
        if (value)
            reallyHidden?.Invoke();
    }
}
