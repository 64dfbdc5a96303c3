/// <summary>Removes balls that have come to rest away from the flippers below its object, or have left the board.</summary>
public sealed class BallIssueDetector : CustomLooper
{
    public const float SAFE_ZONE_RADIUS = 5f;
    /// <summary>
    /// A squared distance between two passes: its root is about 0.045 units.
    /// </summary>
    public const float MIN_MOVE_SQRDISTANCE = 0.002f;
    public const float PLAYZONE_LIMIT_XY = 250f;

    /// <summary>
    /// Keyed by ball, so one that is added again gets a fresh state in place of its old one.
    /// </summary>
    private readonly OrderedDictionary<Ball, BallStateData> _data = [];
    /// <summary>
    /// Collected first and removed after the loop. Removing a ball can lead back to RemoveBall, and
    /// changing _data while it is being enumerated would throw.
    /// </summary>
    private readonly List<Ball> _toRemovethisFrame = [];

    [Serialized, Required]
    private Pinball _pinball = null!;

    [Serialized]
    private float _notMovingMaxDuration = 1f;

    /// <summary>
    /// The flippers are looked up once, but their positions are read at each check. Balls may rest
    /// near them, as a player can hold one there.
    /// </summary>
    private Transform[] _safeZoneOrigins = [];

    /// <summary>Raised for a ball that has come to rest, before it is removed.</summary>
    public event Action<Ball>? FoundStuck;

    public static bool IsNotMoving(Vector2 last, Vector2 current) =>
        Vector2.DistanceSquared(last, current) <= MIN_MOVE_SQRDISTANCE;

    public bool IsInSafeZone(Vector2 position)
    {
        foreach (var origin in _safeZoneOrigins)
        {
            if (Vector2.DistanceSquared(origin.Position.XY, position) < SAFE_ZONE_RADIUS * SAFE_ZONE_RADIUS)
                return true;
        }
        return false;
    }

    public void Remove(Ball ball) => ball.ForceDestroy();

    protected override void OnCreated()
    {
        _pinball.GameStarted += BeginLoop;
        _pinball.GameFinished += EndLoop;
        _pinball.BallAddedFromPlayzone += AddBall;
        _pinball.BallRemovedFromPlayzone += RemoveBall;
        _safeZoneOrigins = Array.ConvertAll(GetComponentsInChildren<Flipper>(), flipper => flipper.Transform);
    }

    /// <summary>
    /// Undoes the four subscriptions of OnCreated, or the Pinball would go on calling a destroyed
    /// detector.
    /// </summary>
    protected override void OnDestroyed()
    {
        _pinball.GameStarted -= BeginLoop;
        _pinball.GameFinished -= EndLoop;
        _pinball.BallAddedFromPlayzone -= AddBall;
        _pinball.BallRemovedFromPlayzone -= RemoveBall;
    }

    protected override void ExecuteUpdate(float dt)
    {
        foreach (var state in _data.Values)
            CheckBallIssue(state);
        foreach (var ball in _toRemovethisFrame)
            Remove(ball);
        _toRemovethisFrame.Clear();
    }

    private void AddBall(Ball ball) => _data[ball] = new BallStateData(ball);

    private void RemoveBall(Ball ball) => _data.Remove(ball);

    private void CheckBallIssue(BallStateData state)
    {
        var position = state.Ball.Position;

        // A frozen ball is not stuck: the pause, the mouth or the portal that holds it will let it go.
        var still = state.Ball.IsInteractive && IsNotMoving(state.LastPosition, position);
        // Stamped just on the change from moving to still. Stamping at each still pass would keep
        // the elapsed time at zero, and no ball would ever count as stuck.
        if (still && !state.WasNotMoving)
            state.LastImmobileTime = Time.Now;
        // With a limit of 1 s, a ball that comes to rest at 10 s is stuck at the first pass after
        // 11 s. Any movement beyond the threshold starts the count anew.
        var stuck = still && Time.Now - state.LastImmobileTime > _notMovingMaxDuration && !IsInSafeZone(position);
        if (stuck)
            FoundStuck?.Invoke(state.Ball);
        // The board limit holds for frozen and moving balls too, and removes them without raising
        // FoundStuck.
        if (stuck || MathF.Abs(position.X) > PLAYZONE_LIMIT_XY || MathF.Abs(position.Y) > PLAYZONE_LIMIT_XY)
            _toRemovethisFrame.Add(state.Ball);
        (state.WasNotMoving, state.LastPosition) = (still, position);
    }

    /// <summary>What the last pass saw of a ball.</summary>
    public sealed class BallStateData(Ball ball)
    {
        public readonly Ball Ball = ball;
        /// <summary>
        /// Starts at the current position, so a ball that has not moved by the first pass already
        /// counts as still.
        /// </summary>
        public Vector2 LastPosition = ball.Position;
        /// <summary>
        /// Replaced before it is read: WasNotMoving starts false, so the first still pass writes
        /// the real time.
        /// </summary>
        public float LastImmobileTime = -1000f;
        public bool WasNotMoving;
    }
}
