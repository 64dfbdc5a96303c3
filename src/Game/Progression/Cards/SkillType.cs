/// <summary>What a card that gives no ball can do.</summary>
public enum SkillType
{
    Heal,
}
