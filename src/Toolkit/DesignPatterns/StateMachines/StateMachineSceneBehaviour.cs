namespace QuillonTools.Core.DesignPatterns;

/// <summary>A state machine whose states are the <see cref="State{M}"/> components beside it.</summary>
public abstract class StateMachineSceneBehaviour<M> : SceneBehaviour
    where M : StateMachineSceneBehaviour<M>
{
    private readonly List<State<M>> states = [];
    private State<M>? state;

    public IReadOnlyList<State<M>> States => states;
    public State<M>? State => state;

    public void AddState(State<M> added)
    {
        states.Add(added);
        added.InitializeState((M)this);
    }

    /// <summary>Takes a state off the list; if it is the current one, it stays current.</summary>
    public void RemoveState(State<M> removed) => states.Remove(removed);

    /// <summary>The first state of exactly this class.</summary>
    public State<M>? GetState(Type type) => states.Find(candidate => candidate.GetType() == type);

    public void SwitchToState(Type type)
    {
        if (GetState(type) is { } next)
            SwitchToState(next);
    }

    /// <summary>Ends the current state and starts the next; null leaves the machine without a state.</summary>
    public void SwitchToState(State<M>? next)
    {
        if (next == state)
            return;
        state?.EndState();
        state = next;
        state?.StartState();
    }

    protected override void OnCreated()
    {
        foreach (var found in GetComponents<State<M>>())
            AddState(found);
    }

    protected override void OnFrame() => state?.UpdateState();

    protected override void OnPhysicsStep() => state?.FixedUpdateState();

    protected override void OnAfterFrame() => state?.LateUpdateState();
}
