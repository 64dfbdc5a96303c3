/// <summary>Relays 3D trigger contacts. The cooldown does not hold back those that last.</summary>
public abstract class ActionTrigger : TaggedRelay
{
    public delegate void TriggerEvent(Collider3D other);

    public event TriggerEvent? OnEnterTrigger;

    public event TriggerEvent? OnStayTrigger;

    public event TriggerEvent? OnExitTrigger;

    protected abstract void ActionOnEnter(Collider3D other);

    protected abstract void ActionOnStay(Collider3D other);

    protected abstract void ActionOnExit(Collider3D other);

    protected override void OnContactBegin(Collider3D other)
    {
        if (!Admits(other.SceneObject))
            return;
        // Listeners hear of the contact before ActionOnEnter, which in GenericTrigger may destroy
        // the object.
        OnEnterTrigger?.Invoke(other);
        ActionOnEnter(other);
        Conclude(OnEnter);
    }

    protected override void OnContactStay(Collider3D other)
    {
        // Tests the tag alone and skips Conclude, so a lasting contact neither runs the wired
        // events nor prolongs the cooldown.
        if (!PassTagFilter(other.SceneObject.Tag))
            return;
        OnStayTrigger?.Invoke(other);
        ActionOnStay(other);
    }

    protected override void OnContactEnd(Collider3D other)
    {
        // Enter and exit share one cooldown, so an exit that comes soon after an admitted enter
        // can be dropped when waitDelay is set.
        if (!Admits(other.SceneObject))
            return;
        OnExitTrigger?.Invoke(other);
        ActionOnExit(other);
        Conclude(OnExit);
    }
}
