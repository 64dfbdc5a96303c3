/// <summary>A component that is a member of the systems whose interfaces it implements, while it is enabled.</summary>
public class Entity : SceneBehaviour
{
    protected override void OnEnabled()
    {
        Join(MoveSystem.Entities);
        Join(PhysicMoveSystem.Entities);
        Join(OrientSystem.Entities);
        Join(StrechSystem.Entities);
    }

    protected override void OnDisabled()
    {
        Leave(MoveSystem.Entities);
        Leave(PhysicMoveSystem.Entities);
        Leave(OrientSystem.Entities);
        Leave(StrechSystem.Entities);
    }

    private void Join<T>(List<T> system)
    {
        if (this is T member)
            system.Add(member);
    }

    private void Leave<T>(List<T> system)
    {
        if (this is T member)
            system.Remove(member);
    }
}
