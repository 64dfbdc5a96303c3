/// <summary>The owner of a hit-point pool.</summary>
public interface IHaveHp
{
    StatPoolValue Hp { get; }
}
