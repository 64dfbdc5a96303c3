/// <summary>The asset of each kind of enemy.</summary>
public sealed class EnemyDataBase : GenericDataBase<EnemyAsset, EnemyType>;
