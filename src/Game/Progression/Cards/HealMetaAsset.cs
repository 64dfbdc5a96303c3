/// <summary>A card that restores hit points.</summary>
public sealed class HealMetaAsset : SkillMetaAsset, IValidated
{
    private const string HEAL_FIGURE = "heal";

    public enum HealMode
    {
        Flat,
        Percentage,
    }

    [Serialized]
    private HealMode _mode;

    [Serialized]
    private float _healAmount;

    /// <summary>"{heal}" in the text stands for the amount, with a percent sign in <see cref="HealMode.Percentage"/>.</summary>
    public override string Describe() => CardText.Fill(Description, name => name == HEAL_FIGURE ? HealFigure() : null);

    public IEnumerable<string> Validate() => CardText.UnknownIn(Description, name => name == HEAL_FIGURE, "a heal");

    public void Heal(IHaveHp target)
    {
        if (_mode == HealMode.Flat)
            target.Hp.Heal(_healAmount);
        else
            target.Hp.HealByPercentage(_healAmount);
    }

    private string HealFigure() =>
        _mode == HealMode.Flat ? CardText.Number(_healAmount) : CardText.Number(_healAmount) + "%";
}
