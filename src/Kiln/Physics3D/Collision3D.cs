namespace Kiln;

/// <summary>A contact between two solid 3D colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="OwnCollider">The collider on the receiver's side.</param>
/// <param name="Point">Where they touch, in the world.</param>
/// <param name="Normal">The unit vector from the other collider toward the own one.</param>
public readonly record struct Collision3D(Collider3D Collider, Collider3D OwnCollider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
