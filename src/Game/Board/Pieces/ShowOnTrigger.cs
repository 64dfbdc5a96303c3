/// <summary>A trigger that shows something while anything passes through it.</summary>
public abstract class ShowOnTrigger : ActionTrigger2D
{
    [Serialized]
    private DeactivationMode _deactivationMode;

    [Serialized]
    private float _deactivationDelay = 1f;

    /// <summary>
    /// Made at the first enter in Delay mode with the delay of that moment; a later change of
    /// _deactivationDelay does not reach it.
    /// </summary>
    private Flash? _flash;

    protected abstract void Show(bool passing);

    protected override void ActionOnEnter(Collider2D other)
    {
        if (_deactivationMode == DeactivationMode.Delay)
            (_flash ??= new Flash(this, _deactivationDelay, Show)).Play(restart: true);
        else
            Show(true);
    }

    /// <summary>
    /// Exit counts in OnExit mode alone. In Delay mode the Flash holds Show as its callback, and in
    /// Never mode nothing here takes it back.
    /// </summary>
    protected override void ActionOnExit(Collider2D other)
    {
        if (_deactivationMode == DeactivationMode.OnExit)
            Show(false);
    }
}
