/// <summary>A member of the <see cref="PhysicMoveSystem"/>.</summary>
public interface IPhysicMove
{
    Body3D Rbody { get; }

    Vector3 Velocity { get; }
}
