/// <summary>A ball's card, as it is saved.</summary>
[Serializable]
public sealed class PowerupCardData(BallType type, int level)
{
    public BallMetaData IdData = new(type);
    public int Level = level;

    public PowerupCardData()
        : this(BallType.Default, 0) { }
}
