/// <summary>Shakes the camera at each contact.</summary>
public sealed class CameraShakeOnHit : AdvancedOnHit
{
    [Serialized, Required]
    private Shake _shake = null!;

    protected override void OnHit(Collider2D other) => CameraManager.ShakePlay(_shake);

    /// <summary>
    /// Goes through OnHit, so a solid collision and a mere touch give the same shake.
    /// </summary>
    protected override void OnCollide(Collision2D collision) => OnHit(collision.Collider);
}
