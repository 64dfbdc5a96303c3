/// <summary>A member of the <see cref="MoveSystem"/>.</summary>
public interface IMove
{
    Transform Transform { get; }

    Vector3 Velocity { get; }
}
