/// <summary>A part that passes its damage on to an owner. Area damage hits each owner at most once.</summary>
public interface ISubDamageable : IDamageable
{
    IHaveHp? MasterHp { get; }
}
