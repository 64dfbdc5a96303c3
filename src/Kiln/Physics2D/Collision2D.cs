namespace Kiln;

/// <summary>A contact between two solid 2D colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="OwnCollider">The collider on the receiver's side.</param>
/// <param name="Point">Where they touch, in the world.</param>
/// <param name="Normal">The unit vector from the other collider toward the own one.</param>
/// <param name="RelativeVelocity">How the other moved against the own one at the point, before the bounce.</param>
public readonly record struct Collision2D(
    Collider2D Collider,
    Collider2D OwnCollider,
    Vector2 Point,
    Vector2 Normal,
    Vector2 RelativeVelocity
)
{
    /// <summary>The body that carries the other collider, if it has one.</summary>
    public Body2D? Body => Collider.Body;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
