using QuillonTools.Core.Attributes;

/// <summary>Switches its piece on and off in a timed cycle.</summary>
[Requires<Actionable>, ScriptExecutionOrder(1)]
public sealed class ActionablePattern : SceneBehaviour
{
    [Serialized]
    private bool _startActive;

    [Serialized]
    private float _activeDuration;

    [Serialized]
    private float _inactiveDuration;

    private bool _playPattern;
    private Actionable _actionable = null!;
    private Routine? _lastSwitch;

    public void StartPattern()
    {
        _playPattern = true;

        // A piece that is in the starting state already announces nothing, so the cycle needs a push.
        if (_actionable.IsActive == _startActive)
            OnChange(_startActive);
        _actionable.Switch(_startActive);
    }

    public void StopPattern()
    {
        _playPattern = false;
        StopRoutine(_lastSwitch);
    }

    protected override void OnEnabled()
    {
        _actionable = GetComponent<Actionable>();
        _actionable.StateChanged += OnChange;
        StartPattern();
    }

    protected override void OnDisabled() => _actionable.StateChanged -= OnChange;

    private void OnChange(bool state)
    {
        if (!_playPattern)
            return;
        _lastSwitch = state
            ? this.Delay(_activeDuration, _actionable.Deactivate)
            : this.Delay(_inactiveDuration, _actionable.Activate);
    }
}
