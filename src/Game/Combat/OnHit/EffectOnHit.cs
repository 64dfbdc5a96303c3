/// <summary>Plays pooled effects where a contact happens.</summary>
public sealed class EffectOnHit : AdvancedOnHit
{
    [Serialized]
    private ParticleSystem[] _fx = [];

    [Serialized]
    private float _lifetime = 1f;

    /// <summary>Turns a collision's effects along a fixed direction in place of its normal.</summary>
    [Serialized]
    private bool _forceOrientation;

    [Serialized]
    private Vector3 _forwardOrientation;

    protected override void OnHit(Collider2D other) => Play(Transform.Position, Quaternion.Identity);

    protected override void OnCollide(Collision2D collision) =>
        Play(
            collision.Point.WithZ(0f),
            Rotations.LookRotation(_forceOrientation ? _forwardOrientation : collision.Normal.WithZ(0f))
        );

    private void Play(Vector3 position, Quaternion rotation)
    {
        foreach (var template in _fx)
        {
            var copy = template.GetAt(position, rotation);
            copy?.Play();
            copy?.SceneObject.ReleaseWithDelay(_lifetime);
        }
    }
}
