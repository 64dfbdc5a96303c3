/// <summary>Something that can be hit.</summary>
public interface IDamageable
{
    /// <summary>The point at which it is aimed.</summary>
    Vector3 Center { get; }

    bool IsInvicible { get; }

    /// <summary>The target's chance to change a hit before it lands.</summary>
    void PreprocessDamage(ref Damage damage);
}
