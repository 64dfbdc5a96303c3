/// <summary>The identity of a skill's card.</summary>
[Serializable]
public struct SkillMetaData(SkillType type) : MetaData
{
    [Serialized]
    private SkillType _type = type;

    public readonly SkillType Type => _type;

    /// <summary>
    /// This is the enum member's name, "Heal" for instance, so renaming the member changes the Id
    /// of its card.
    /// </summary>
    public readonly string Id => _type.ToString();

    [Shorthand]
    public static SkillMetaData From(SkillType type) => new(type);

    public readonly bool IsValid() => Id.Length > 0;
}
