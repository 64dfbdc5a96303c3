/*
 * Holds saved balls as a list of card items and converts them to and from the balls used in play.
 * Balls added by type are wrapped in a card first, and both conversions read that card's IdData,
 * keeping the list's order and its duplicates.
 */
namespace Save;

/// <summary>Balls, as they are saved.</summary>
[Serializable]
public sealed class BallInventoryData
{
    public List<BallInventoryItemData> Balls = [];

    public BallInventoryData() { }

    public BallInventoryData(IEnumerable<BallData> balls)
    {
        foreach (var ball in balls)
            Add(ball.Powerup);
    }

    public BallMetaData[] GetRawBalls() => [.. Balls.Select(item => item.Card.IdData)];

    public BallData[] GetBallsData() => [.. Balls.Select(item => new BallData { Powerup = item.Card.IdData.Type })];

    public void Add(BallType ballType) => Add(new BallInventoryItemData { Card = new(ballType, 0) });

    public void Add(BallInventoryItemData item) => Balls.Add(item);

    /// <summary>Removes the first ball of the type, and returns whether there was one.</summary>
    public bool Remove(BallType ballType) =>
        Balls.Find(item => item.Card.IdData.Type == ballType) is { } found && Balls.Remove(found);

    /// <summary>
    /// The item class defines no equality, so this takes out that very instance.
    /// </summary>
    public void Remove(BallInventoryItemData item) => Balls.Remove(item);
}
