namespace QuillonFramework;

/// <summary>A step between two pinball rounds, which gives up as soon as the level is decided.</summary>
public abstract class RoundHandler : FrameworkHandler
{
    /// <summary>Runs the next piece of the step, or interrupts the sequence when no further round can follow.</summary>
    protected void IfContested(Action next)
    {
        if (LevelController.Instance.IsContested)
        {
            next();
            return;
        }

        EngineLog.Info("All enemies are dead");
        Interrupt();
    }

    protected void IfContestedAfter(float seconds, Action next) => LevelScope.Delay(seconds, () => IfContested(next));
}
