/// <summary>Something that deals damage.</summary>
public interface IDamage
{
    CombatOwnerInfo OwnerInfo { get; }

    void SetDamage(Damage damage);
}
