/// <summary>One ball that the player owns.</summary>
[Serializable]
public record struct BallData
{
    public BallType Powerup;

    public BallData(BallType powerup) => Powerup = powerup;

    [Shorthand]
    private static BallData From(BallType powerup) => new(powerup);
}
