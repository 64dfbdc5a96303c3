/*
 * Keeps the tally of one level, from its loading to the report that Close returns. Starting values
 * are read as the object is built, so it must be created once the level and player exist and
 * before play changes them. Events then count balls, damage, stuck balls and the outcome, while
 * Watch samples what has no event here: playing time, rounds and cards.
 */
namespace Bots;

/// <summary>Counts what happens in the level that has just been loaded.</summary>
internal sealed class LevelScore
{
    private readonly LevelInfo _info = LevelController.Instance.Info;
    private readonly Player _player = Player.Instance;
    private readonly int _stage = PlayerSave.Current.RunProgression.Last + 1;
    private readonly int _ballsOwned = Player.Instance.BallInventory.Balls.Count;
    private readonly float _health = Player.Instance.PlayerAvatar.Hp.Value;
    private readonly List<float> _rounds = [];
    private readonly List<Vector2> _stuck = [];
    /// <summary>
    /// Null while no round is running.
    /// </summary>
    private double? _roundBeganAt;
    private float _seconds;
    private float _damageTaken;
    private int _balls;
    private int _cardsSeen;
    private bool _isCleared;

    public LevelScore()
    {
        var level = LevelController.Instance;
        Name = level.Pinball.SceneObject.Scene!.Name;
        // The outcome is decided by the health left at the moment the level ends.
        level.LevelEnded += () => _isCleared = _player.PlayerAvatar.Hp.Value > 0f;
        level.Pinball.BallAddedFromPlayzone += _ => _balls++;
        // A named method, so that Close can detach it again.
        _player.PlayerAvatar.Hp.DamagedWithResult += OnDamaged;
        foreach (var detector in KilnObject.FindAll<BallIssueDetector>())
            detector.FoundStuck += ball => _stuck.Add(ball.Position);
    }

    public string Name { get; }

    public bool HasStarted => _info.State != LevelInfo.LevelState.None;

    public bool HasEnded => _info.State == LevelInfo.LevelState.Ended;

    /// <summary>
    /// Call once per frame, since each call adds that frame's time.
    /// </summary>
    public void Watch(Table table, List<string> cards)
    {
        var isPlaying = _info.State == LevelInfo.LevelState.Started;
        if (isPlaying)
            _seconds += Time.UnscaledDelta;

        // A round lasts while play is on and balls are on the table. The first such frame sets the
        // start and later ones keep it: balls from 10.0 to 14.5 make a round of 4.5 seconds.
        if (isPlaying && table.Balls.Count > 0)
            _roundBeganAt ??= Time.PreciseUnscaledNow;
        else if (_roundBeganAt is { } began)
        {
            _rounds.Add((float)(Time.PreciseUnscaledNow - began));
            _roundBeganAt = null;
        }

        // The game empties this list whenever it has reported it.
        if (!_player.IsAlive() || _player.AnalyticsHelper?.SkillAssetCollected is not { } taken)
            return;
        if (HasStarted && taken.Count > _cardsSeen)
            cards.Add(taken[^1].IdData!.Id);
        // Stored even when the count has dropped. After three cards and an emptied list this
        // becomes 0, so the next card, at count 1, is noticed.
        _cardsSeen = taken.Count;
    }

    public LevelPlay Close()
    {
        if (_player.IsAlive())
            _player.PlayerAvatar.Hp.DamagedWithResult -= OnDamaged;
        return new LevelPlay
        {
            Name = Name,
            Stage = _stage,
            HealthAtStart = _health,
            BallsOwned = _ballsOwned,
            Cleared = _isCleared,
            Seconds = _seconds,
            RoundSeconds = [.. _rounds],
            DamageTaken = _damageTaken,
            Balls = _balls,
            StuckAt = [.. _stuck],
        };
    }

    /// <summary>
    /// Adds the size of the change whatever its sign, so the total only grows.
    /// </summary>
    private void OnDamaged(Damage damage, StatModificationResult result) =>
        _damageTaken += MathF.Abs(result.ActualChange);
}
