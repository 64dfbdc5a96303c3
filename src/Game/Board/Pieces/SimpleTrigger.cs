/// <summary>A switch that balls press by rolling over it.</summary>
public sealed class SimpleTrigger : ActionTrigger2D
{
    private const string PressedParameter = "IsDown";

    public EventList OnTrigger = new();
    public EventList OnReset = new();

    /// <summary>
    /// The balls on the switch, each listed once however often a contact is reported. Refresh
    /// compares this list with _isTriggered.
    /// </summary>
    private readonly List<Ball> _currentBalls = [];

    [Serialized]
    private ResetTriggerType _resetTriggerMode;

    /// <summary>
    /// Seconds from the last ball leaving to the release, in Timer mode.
    /// </summary>
    [Serialized]
    private float _timerDuration = 1f;

    [Serialized]
    private Animator? _anim;

    [Serialized]
    private bool _resetOnNewRound;

    private bool _isTriggered;

    public event Action? Triggered;

    public event Action? TriggerReseted;

    /// <summary>How the switch springs back once no ball is on it.</summary>
    public enum ResetTriggerType
    {
        Immediate,
        /// <summary>
        /// Stays down until ForceReset, which _resetOnNewRound can tie to the start of a round.
        /// </summary>
        Persistent,
        Timer,
    }

    /// <summary>
    /// While this holds, enter and exit return early, so the list of balls stands still too.
    /// </summary>
    private bool IsLatched => _isTriggered && _resetTriggerMode == ResetTriggerType.Persistent;

    /// <summary>Releases the switch, even one that is not pressed.</summary>
    public void ForceReset() => EndTrigger();

    protected override void OnEnabled()
    {
        if (_resetOnNewRound)
            LevelController.Instance?.NewRoundStarted += ForceReset;
    }

    /// <summary>
    /// Runs whatever _resetOnNewRound says, since removing a handler that was never added does
    /// nothing.
    /// </summary>
    protected override void OnDisabled() => LevelController.Instance?.NewRoundStarted -= ForceReset;

    /// <summary>
    /// Picks up a ball that rests on the switch without being listed; a listed one returns early,
    /// so the repeated calls are harmless.
    /// </summary>
    protected override void OnContactStay(Collider2D other) => ActionOnEnter(other);

    protected override void ActionOnEnter(Collider2D other)
    {
        if (IsLatched || !other.TryGetComponent<Ball>(out var ball) || _currentBalls.Contains(ball))
            return;
        _currentBalls.Add(ball);
        Refresh();
    }

    protected override void ActionOnExit(Collider2D other)
    {
        if (IsLatched || !other.TryGetComponent<Ball>(out var ball))
            return;
        _currentBalls.Remove(ball);
        Refresh();
    }

    private void Refresh()
    {
        // Goes on just when the switch must change. A second ball gives true == true and returns;
        // when the last one leaves, false == true lets the reset mode decide.
        if (_currentBalls.Count > 0 == _isTriggered)
            return;
        if (!_isTriggered)
            Trigger();
        else if (_resetTriggerMode == ResetTriggerType.Immediate)
            EndTrigger();
        else if (_resetTriggerMode == ResetTriggerType.Timer)
            this.Delay(_timerDuration, EndTrigger);
    }

    private void Trigger() => SetPressed(true, OnTrigger, Triggered);

    private void EndTrigger() => SetPressed(false, OnReset, TriggerReseted);

    private void SetPressed(bool pressed, EventList wired, Action? listeners)
    {
        // The flag is set before the events run, so a handler that leads back into Refresh meets
        // the new state. Wired events come first, then code listeners, then the animator.
        _isTriggered = pressed;
        wired.Invoke();
        listeners?.Invoke();
        _anim?.SetBool(PressedParameter, pressed);
    }
}
