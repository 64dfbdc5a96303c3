/// <summary>A member of the <see cref="OrientSystem"/>.</summary>
public interface IOrient
{
    bool DisableOrientation { get; }

    Transform Transform { get; }

    Quaternion Orientation { get; }
}
