/// <summary>Takes balls out of their pools.</summary>
public static class BallUtils
{
    /// <summary>An active copy of the kind's template, or null when the data base has none.</summary>
    public static Ball? CreateBall(BallData data)
    {
        if (GameDataBase.PowerupDataBase.GetAssetFromType(data.Powerup) is not { } asset)
        {
            EngineLog.Error($"Cant find {data.Powerup} asset, add it to the data base");
            return null;
        }
        var ball = asset.Ball.Get();
        ball?.CurrentData = data;
        return ball;
    }
}
