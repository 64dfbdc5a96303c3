/// <summary>Tries to inflict an ailment on whatever its hit box strikes.</summary>
public sealed class AilmentOnHit : AdvancedOnHit
{
    [Serialized, Range(0f, 1f)]
    private float _probability = 1f;

    [Serialized]
    private AilmentType _ailment;

    /// <summary>The chance of an attempt at each hit.</summary>
    public float Probability => _probability;

    public AilmentType Ailment => _ailment;

    public bool TryInflictAilment(Collider2D other, AilmentEffect ailmentEffect)
    {
        if (Chance.Value > _probability)
            return false;
        var receiver = other.Body?.FindComponent<AilmentReceiver>() ?? other.FindComponent<AilmentReceiver>();
        return receiver?.TryInflictAilment(ailmentEffect) ?? false;
    }

    protected override void OnHit(Collider2D other)
    {
        if (AilmentEffect.GetAilmentEffect(_ailment) is { } effect)
            TryInflictAilment(other, effect);
    }

    protected override void OnCollide(Collision2D collision) => OnHit(collision.Collider);
}
