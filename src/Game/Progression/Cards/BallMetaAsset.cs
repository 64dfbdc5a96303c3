/// <summary>A card that gives a ball.</summary>
public sealed class BallMetaAsset : MetaAsset
{
    /// <summary>The ball's icon in the list of the player's balls.</summary>
    public Sprite? SmallSprite;

    [Serialized]
    private BallMetaData _ballIdData;

    public override MetaData IdData => _ballIdData;

    public BallType BallType => _ballIdData.Type;

    /// <summary>Reads the figures from the ball that the data base gives for this card's type.</summary>
    public override string Describe()
    {
        var ball = GameDataBase.PowerupDataBase.GetAssetFromType(BallType)?.Ball;
        return ball is null ? Description : CardText.Fill(Description, name => BallFigures.Of(ball, name));
    }
}
