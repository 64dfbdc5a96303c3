/// <summary>The balls that the player owns, in the order in which they came.</summary>
public sealed class PlayerBallInventory : SceneBehaviour
{
    [Serialized]
    private List<BallData> _balls = [];

    public event Action<BallData>? Added;

    public event Action<BallData>? Removed;

    public List<BallData> Balls => _balls;

    public void Add(BallData ball)
    {
        _balls.Add(ball);
        Added?.Invoke(ball);
    }

    public void Remove(BallData ball)
    {
        if (_balls.Remove(ball))
            Removed?.Invoke(ball);
    }

    /// <summary>Replaces the balls without raising an event.</summary>
    public void SetInventory(IEnumerable<BallData> balls)
    {
        // The balls may be given as this very list.
        var incoming = balls.ToArray();
        _balls.Clear();
        _balls.AddRange(incoming);
    }

    public int GetCountOfBallType(BallType type) => _balls.Count(ball => ball.Powerup == type);
}
