/*
 * Keeps a button locked until a rewarded video is available, then shows the video and reports the
 * outcome. Enabling runs Check, which is ready at once in free mode and otherwise polls the ads
 * service until BecomeReady unlocks the button. A tap goes through WatchRv to OnWatched, which
 * raises the success or failure event and runs Check again for the next video.
 */
using Quillon.TamberSDK;

namespace QuillonTools.Menus.Utils;

/// <summary>A button that offers a rewarded video, and can be tapped only while there is one.</summary>
public sealed class RewardedVideoButton : MenuButton
{
    public const float CHECK_DELAY = 0.75f;

    public string PlacementName = "";

    private readonly RoutineSlot _checker = new();

    [Serialized]
    private bool _freeRvMode;

    [Serialized]
    private SceneObject? _readyObject;

    [Serialized]
    private SceneObject? _fetchingObject;

    [Serialized]
    private SceneObject? _freeObject;

    [Serialized]
    private bool _simulateNoInternet;

    [Serialized]
    private bool _simulateFreeRvMode;

    public event Action? RvSuccessed;
    public event Action? RvFailed;
    public event Action? RvBecameReady;

    public bool IsReady { get; private set; }

    /// <summary>Gives the reward without a video.</summary>
    public bool FreeRvMode
    {
        get => _freeRvMode;
        set
        {
            _freeRvMode = value;
            _freeObject?.SetActive(value);
            if (!value)
                return;
            _readyObject?.SetActive(false);
            _fetchingObject?.SetActive(false);
            IsInteractable = true;
        }
    }

    private static AdvertisementManager Ads => QuillonSDK.Advertisement;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Clicked += WatchRv;
        if (_simulateFreeRvMode)
            FreeRvMode = true;
        Check();
    }

    protected override void OnDisabled()
    {
        Clicked -= WatchRv;
        // Ends the polling, which OnEnabled starts afresh through Check.
        _checker.Stop();
    }

    private void Check()
    {
        ShowState(ready: _freeRvMode);
        if (_freeRvMode)
            BecomeReady();
        else if (IsActiveAndEnabled)
            _checker.Start(this, Checking());
    }

    private IEnumerator Checking()
    {
        // The flag is read once to choose what ends the wait: a simulated wait ends when the flag
        // is cleared, without asking the ads service.
        var simulated = _simulateNoInternet;
        while (simulated ? _simulateNoInternet : !Ads.IsRewardedVideoAvailable())
            yield return WaitFor.RealSeconds(CHECK_DELAY);
        BecomeReady();
    }

    private void BecomeReady()
    {
        ShowState(ready: true);
        RvBecameReady?.Invoke();
    }

    private void ShowState(bool ready)
    {
        IsReady = IsInteractable = ready;
        _readyObject?.SetActive(ready);
        _fetchingObject?.SetActive(!ready);
        _freeObject?.SetActive(_freeRvMode);
    }

    private void WatchRv()
    {
        // Blocks a second tap while the video is under way; OnWatched lifts it.
        IsInteractable = false;
        if (_freeRvMode)
            OnWatched(true);
        else
            Ads.ShowRewardedVideo(PlacementName, OnWatched);
    }

    private void OnWatched(bool success)
    {
        IsInteractable = true;
        (success ? RvSuccessed : RvFailed)?.Invoke();
        // Runs after the handlers, and locks the button again until a video is available, unless
        // free mode is on.
        Check();
    }
}
