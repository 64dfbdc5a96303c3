/// <summary>The base of the board's triggers, with an optional cooldown. The layers alone decide what can touch one.</summary>
public abstract class ActionTrigger2D : SceneBehaviour
{
    protected bool _allowInOut = true;

    [Serialized]
    private bool _waitDelay;

    [Serialized]
    private float _delay = 1.5f;

    public delegate void TriggerEvent(Collider2D other);

    public event TriggerEvent? EnterTriggered;

    public event TriggerEvent? ExitTriggered;

    protected abstract void ActionOnEnter(Collider2D other);

    protected abstract void ActionOnExit(Collider2D other);

    protected override void OnContactBegin(Collider2D other)
    {
        if (!_allowInOut)
            return;
        EnterTriggered?.Invoke(other);
        ActionOnEnter(other);
        if (_waitDelay)
            StartRoutine(WaitForDelay());
    }

    protected override void OnContactEnd(Collider2D other)
    {
        if (!_allowInOut)
            return;
        ExitTriggered?.Invoke(other);
        ActionOnExit(other);
        if (_waitDelay)
            StartRoutine(WaitForDelay());
    }

    private IEnumerator WaitForDelay()
    {
        _allowInOut = false;
        yield return WaitFor.Seconds(_delay);
        _allowInOut = true;
    }
}
