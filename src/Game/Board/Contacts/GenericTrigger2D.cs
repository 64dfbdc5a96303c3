/// <summary>A plain sensor, for other components to listen to.</summary>
public sealed class GenericTrigger2D : ActionTrigger2D
{
    public bool DestroyOnEnter;

    protected override void ActionOnEnter(Collider2D other)
    {
        if (DestroyOnEnter)
            Destroy(other.SceneObject);
    }

    protected override void ActionOnExit(Collider2D other) { }
}
