/// <summary>The asset of each kind of enemy.</summary>
public sealed class EnemyDataBase : GenericDataBase<EnemyAsset, EnemyType>
{
    public override void CreateDataBase() => base.CreateDataBase();
}
