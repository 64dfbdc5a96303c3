/// <summary>A card that does something once.</summary>
public class SkillMetaAsset : MetaAsset
{
    [Serialized]
    private SkillMetaData _skillIdData;

    public override MetaData IdData => _skillIdData;

    public SkillType SkillType => _skillIdData.Type;
}
