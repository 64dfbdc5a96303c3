/// <summary>The base of the board's triggers, with an optional cooldown. The layers alone decide what can touch one.</summary>
public abstract class ActionTrigger2D : SceneBehaviour
{
    [Serialized]
    private bool _waitDelay;

    [Serialized]
    private float _delay = 1.5f;

    // A time rather than a routine, which would die with the object and leave the gate shut if it were switched off.
    private double _closedUntil = double.NegativeInfinity;

    public delegate void TriggerEvent(Collider2D other);

    public event TriggerEvent? EnterTriggered;

    public event TriggerEvent? ExitTriggered;

    protected abstract void ActionOnEnter(Collider2D other);

    protected abstract void ActionOnExit(Collider2D other);

    protected override void OnContactBegin(Collider2D other)
    {
        if (!IsOpen)
            return;
        EnterTriggered?.Invoke(other);
        ActionOnEnter(other);
        CoolDown();
    }

    protected override void OnContactEnd(Collider2D other)
    {
        if (!IsOpen)
            return;
        ExitTriggered?.Invoke(other);
        ActionOnExit(other);
        CoolDown();
    }

    /// <summary>Whether no cooldown holds contacts back.</summary>
    protected bool IsOpen => Time.PreciseNow >= _closedUntil;

    private void CoolDown()
    {
        if (_waitDelay)
            _closedUntil = Time.PreciseNow + _delay;
    }
}
