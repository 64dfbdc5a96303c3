/// <summary>Relays 3D collisions, from its first frame on.</summary>
public abstract class ActionCollision : TaggedRelay
{
    /// <summary>
    /// A plain delegate field, so assigning with = drops the handlers already there; add with +=.
    /// </summary>
    public CollisionEvent? OnEnterCollider;
    public CollisionEvent? OnExitCollider;

    public delegate void CollisionEvent(Collision3D collision);

    /// <summary>
    /// False until OnStarted, so contacts reported before that are dropped. Other code may switch
    /// it later.
    /// </summary>
    public bool IsActive { get; set; }

    protected abstract void ActionOnEnter(Collision3D collision);

    protected abstract void ActionOnExit(Collision3D collision);

    protected override void OnStarted() => IsActive = true;

    protected override void OnContactBegin(Collision3D collision)
    {
        if (!IsActive || !Admits(collision.SceneObject))
            return;
        // Conclude comes last because it can start the cooldown, which holds back exits as well:
        // with a delay of 1.5, an exit 1 s after this enter is dropped.
        OnEnterCollider?.Invoke(collision);
        ActionOnEnter(collision);
        Conclude(OnEnter);
    }

    protected override void OnContactEnd(Collision3D collision)
    {
        if (!IsActive || !Admits(collision.SceneObject))
            return;
        OnExitCollider?.Invoke(collision);
        ActionOnExit(collision);
        Conclude(OnExit);
    }
}
