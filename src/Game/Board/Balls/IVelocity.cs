/// <summary>Something that moves.</summary>
public interface IVelocity
{
    Vector3 Velocity { get; }
}
