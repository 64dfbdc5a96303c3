/*
 * Turns the engine's focus, pause and quit callbacks into one activity flag, with the time of the
 * latest report of each state. OnCreated sets the dates to the present, OnStarted reports the
 * initial state, and later focus and pause callbacks go through SetUserActive, which updates the
 * flag and its date before it raises the event. Pausing and quitting also write the user save, if
 * the serialized switch is on.
 */
using QuillonTools.Core.DesignPatterns;

/// <summary>Follows whether the app is in the foreground, and records the last time played.</summary>
[Singleton(KeepOnSceneLoadMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public class UserTracker : Singleton<UserTracker>
{
    [Serialized]
    private bool _autoSaveWhenAppLoseFocus;

    private DateTime _lastActiveDate;
    private DateTime _lastInactiveDate;

    public event Action? OnPlayerQuitApp;

    public event Action<bool>? OnUserActivityChange;

    /// <summary>
    /// Also false while there is no instance, since the pattern does not match null.
    /// </summary>
    public static bool AutoSaveWhenAppLoseFocus => Instance is { _autoSaveWhenAppLoseFocus: true };

    public bool IsUserActive { get; private set; }

    public DateTime SessionStartDate { get; private set; }

    public double SessionDuration => SecondsSince(SessionStartDate);

    public double ActivityDuration => IsUserActive ? SecondsSince(_lastActiveDate) : 0;

    public double InactivityDuration => IsUserActive ? 0 : SecondsSince(_lastInactiveDate);

    protected override void OnCreated()
    {
        base.OnCreated();
        SessionStartDate = _lastActiveDate = _lastInactiveDate = DateTime.Now;
    }

    // The engine only tells of changes, and the app starts in the foreground.
    protected override void OnStarted() => SetUserActive(Application.HasFocus && !Application.IsPaused);

    protected override void OnApplicationFocus(bool hasFocus) => SetUserActive(hasFocus);

    protected override void OnApplicationPause(bool paused)
    {
        SetUserActive(!paused);
        if (paused)
            AutoSave();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        // Saves before the event is raised, so what a listener changes in the save is not part of
        // this write.
        AutoSave();
        OnPlayerQuitApp?.Invoke();
    }

    private static double SecondsSince(DateTime date) => (DateTime.Now - date).TotalSeconds;

    /// <summary>
    /// Does not compare with the previous state: a repeated report restarts that state's duration
    /// and raises the event again.
    /// </summary>
    private void SetUserActive(bool isActive)
    {
        IsUserActive = isActive;
        if (isActive)
            _lastActiveDate = DateTime.Now;
        else
            _lastInactiveDate = DateTime.Now;
        OnUserActivityChange?.Invoke(isActive);
    }

    private void AutoSave()
    {
        if (!_autoSaveWhenAppLoseFocus)
            return;

        UserSave.Current.LastTimePlayed.Set(DateTime.Now);
        UserSave.Current.Save();
    }
}
