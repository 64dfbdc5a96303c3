/// <summary>Runs the entity systems. A second updater destroys its own object.</summary>
public sealed class EntityUpdater : SceneBehaviour
{
    public static EntityUpdater? Instance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            Instance = this;
            return;
        }
        // It lasts until the frame's end, and would run the systems a second time.
        Enabled = false;
        Destroy(SceneObject);
    }

    protected override void OnFrame()
    {
        MoveSystem.Update(Time.Delta);
        OrientSystem.Update(Time.Delta);
        StrechSystem.Update(Time.Delta);
    }

    protected override void OnPhysicsStep() => PhysicMoveSystem.Update(Time.FixedStep);
}
