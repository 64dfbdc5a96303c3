/// <summary>The round controller of a level: it puts the player's balls into play and counts them out again.</summary>
public sealed partial class Pinball : SceneBehaviour
{
    /// <summary>
    /// How many instances of each powerup's ball the pools are filled with when this controller is
    /// created.
    /// </summary>
    public const int BALL_PREWARM_COUNT = 5;

    /// <summary>
    /// A copy of the inventory's balls, not a view of it. It is refilled at initialisation and
    /// after each addition or removal, so a change made here never reaches the inventory.
    /// </summary>
    private readonly List<BallData> _ballPool = [];

    [Serialized, Required]
    private BallCollecter _collecter = null!;

    [Serialized, Required]
    private BallDispatcher _dispatcher = null!;

    private LevelController _level = null!;
    private PlayerBallInventory _inventory = null!;

    public event Action? GameStarted;

    public event Action? GameFinished;

    public enum PinballGameState
    {
        NotStarted,
        Started,
    }

    /// <summary>The number of rounds that have ended in this level.</summary>
    public int GamePhaseIteration { get; set; }

    /// <summary>
    /// StartGame and StopGame check this to refuse a repeated call, which keeps the Collected
    /// subscription to one per round.
    /// </summary>
    public PinballGameState GameState { get; set; }

    public void Initialise()
    {
        GamePhaseIteration = 0;
        _collecter.Disable();
        UpdateBallPool(_inventory.Balls);
        GameState = PinballGameState.NotStarted;
        _level.Pinball = this;
    }

    public void StartGame()
    {
        if (GameState == PinballGameState.Started)
        {
            EngineLog.Error("already started");
            return;
        }
        GameState = PinballGameState.Started;
        // Subscribed only while a round runs. A second subscription would make OnLoseBall run
        // twice for one ball, which the check above prevents.
        _collecter.Collected += OnLoseBall;
        DistributeBallsFromPlayerInventory();
        GameStarted?.Invoke();
    }

    public void StopGame()
    {
        if (GameState == PinballGameState.NotStarted)
        {
            EngineLog.Error("already stopped");
            return;
        }
        // Set before the recall and the event, so that a StopGame called from either one stops at
        // the check above.
        GameState = PinballGameState.NotStarted;
        // Comes before the recall, so that a Collected event raised while the balls are called
        // back no longer reaches OnLoseBall.
        _collecter.Collected -= OnLoseBall;
        _collecter.Disable();
        RecallBalls();
        GameFinished?.Invoke();
    }

    public void UpdateBallPool(IEnumerable<BallData> balls)
    {
        // The argument must not be _ballPool itself, since it would be empty by the time it is
        // added.
        _ballPool.Clear();
        _ballPool.AddRange(balls);
    }

    /// <summary>
    /// The changed ball is ignored and the whole inventory copied again, so order and duplicates
    /// follow the inventory.
    /// </summary>
    public void OnBallChanged(BallData data) => UpdateBallPool(_inventory.Balls);

    /// <summary>There is nothing to let go of before the level is unloaded.</summary>
    public void Dispose() { }

    protected override void OnCreated()
    {
        // A row whose asset is not a PowerupAsset casts to null and is skipped.
        foreach (var row in GameDataBase.PowerupDataBase.Assets)
            (row.Asset as PowerupAsset)?.Ball.SceneObject.PopulatePool(BALL_PREWARM_COUNT);

        _level = LevelController.Instance;
        _level.Initialised += Initialise;
        _level.LevelStarted += StartGame;
        _level.LevelEnded += StopGame;
        _inventory = Player.Instance.BallInventory;
        _inventory.Added += OnBallChanged;
        _inventory.Removed += OnBallChanged;
    }

    protected override void OnDestroyed()
    {
        _level.Initialised -= Initialise;
        _level.LevelStarted -= StartGame;
        _level.LevelEnded -= StopGame;
        _inventory.Added -= OnBallChanged;
        _inventory.Removed -= OnBallChanged;
        // Comes after the unsubscribing, so that nothing the level raises from here on can start
        // or stop a round.
        AbandonBalls();
    }
}
