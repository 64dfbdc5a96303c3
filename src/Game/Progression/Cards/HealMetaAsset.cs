/// <summary>A card that restores hit points.</summary>
public sealed class HealMetaAsset : SkillMetaAsset
{
    public enum HealMode
    {
        Flat,
        Percentage,
    }

    [Serialized]
    private HealMode _mode;

    [Serialized]
    private float _healAmount;

    public void Heal(IHaveHp target)
    {
        if (_mode == HealMode.Flat)
            target.Hp.Heal(_healAmount);
        else
            target.Hp.HealByPercentage(_healAmount);
    }
}
