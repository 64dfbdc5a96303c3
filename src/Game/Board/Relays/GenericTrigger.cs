/// <summary>A 3D trigger relay that acts through its events, and may destroy what enters.</summary>
public sealed class GenericTrigger : ActionTrigger
{
    public bool DestroyOnEnter;

    protected override void ActionOnEnter(Collider3D other)
    {
        if (DestroyOnEnter)
            Destroy(other.SceneObject);
    }

    protected override void ActionOnStay(Collider3D other) { }

    protected override void ActionOnExit(Collider3D other) { }
}
