/// <summary>The card of each skill.</summary>
public sealed class SkillDataBase : GenericDataBase<SkillMetaAsset, SkillType>
{
    public override void CreateDataBase() => base.CreateDataBase();
}
