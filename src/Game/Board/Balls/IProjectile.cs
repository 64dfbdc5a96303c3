/// <summary>Something that flies across the board for one of the sides.</summary>
public interface IProjectile
{
    Transform Transform { get; }

    SceneObject SceneObject { get; }

    CombatOwnerInfo OwnerInfo { get; }

    Vector3 Velocity { get; }
}
