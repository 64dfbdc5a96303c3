/// <summary>The asset of each kind of ball.</summary>
public sealed class BallDataBase : GenericDataBase<PowerupAsset, BallType>
{
    public override void CreateDataBase() => base.CreateDataBase();
}
