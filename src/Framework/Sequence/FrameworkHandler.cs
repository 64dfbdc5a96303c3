namespace QuillonFramework;

/// <summary>One step of a <see cref="FrameworkSequence"/>.</summary>
public abstract class FrameworkHandler
{
    internal Action<FrameworkHandler, bool>? Ended;
    internal Action<FrameworkHandler>? Interrupted;

    private FrameworkHandler? nextHandler;
    private bool _isDisabled;

    /// <summary>Does the step's work, then, at once or later, calls <see cref="Continue"/> or <see cref="Interrupt"/>.</summary>
    public abstract void Execute();

    /// <summary>Hands over to the next step. Does nothing once this step has interrupted.</summary>
    public void Continue()
    {
        if (_isDisabled)
            return;

        nextHandler?.Execute();
        Ended?.Invoke(this, nextHandler is not null);
    }

    /// <summary>Disables this step for good and aborts its sequence.</summary>
    public void Interrupt()
    {
        _isDisabled = true;
        Interrupted?.Invoke(this);
    }

    internal void SetNext(FrameworkHandler next) => nextHandler = next;

    /// <summary>Called when this step or an earlier one interrupts: the moment to let go of what the step waits on.</summary>
    protected internal virtual void OnSequenceInterrupted() { }
}
