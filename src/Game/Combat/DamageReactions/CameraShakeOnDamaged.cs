/// <summary>Shakes the camera at each hit.</summary>
public sealed class CameraShakeOnDamaged : DamageReaction
{
    [Serialized, Required]
    private Shake _shake = null!;

    protected override void TakeDamage(Damage damage) => CameraManager.ShakePlay(_shake);
}
