namespace QuillonTools.Core.DesignPatterns;

/// <summary>One state of a <see cref="StateMachineSceneBehaviour{M}"/>.</summary>
public abstract class State<M> : SceneBehaviour
    where M : StateMachineSceneBehaviour<M>
{
    private M context = null!;
    private bool activate;

    /// <summary>The machine that owns this state.</summary>
    public M Context => context;

    /// <summary>Whether this state has started and not yet ended.</summary>
    public bool Activate => activate;

    public virtual void InitializeState(M machine) => context = machine;

    public virtual void StartState() => activate = true;

    public virtual void UpdateState() { }

    public virtual void FixedUpdateState() { }

    public virtual void LateUpdateState() { }

    public virtual void EndState() => activate = false;

    public void EnableState() => context.SwitchToState(this);

    public void DisableState() => context.SwitchToState(next: null);
}
