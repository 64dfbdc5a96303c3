/// <summary>Removes the dead object, back to its pool if it has one, and leaves an effect in its place.</summary>
public sealed class DestroyOnDeath : DeathReaction
{
    private const float EffectLifetime = 2f;

    [Serialized]
    private float _delay;

    [Serialized]
    private ParticleSystem? _deathFx;

    [Serialized]
    private Vector3 _offset;

    protected override void OnDeath()
    {
        _deathFx?.GetAt(Transform.Position + _offset)?.SceneObject.ReleaseWithDelay(EffectLifetime);
        if (FindComponent<PoolableSceneObject>() is null)
            Destroy(SceneObject, _delay);
        else
            SceneObject.ReleaseWithDelay(_delay);
    }
}
