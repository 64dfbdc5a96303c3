/*
 * Turns what happens in the game into one RunReport per run. Begin hooks up the events, Watch then
 * has to follow each frame, and Close ends the run. A level load files the score in _level and
 * starts a new one, while Watch polls for what no event tells, such as end screens and escaped
 * balls. FindStall compares the game clock with the last progress and the start of the run. Close
 * copies the gathered lists into the report and empties them for the next run.
 */
using Menus;
using QuillonFramework;

namespace Bots;

/// <summary>Keeps the score of a run, and notices when it goes wrong: errors, escaped balls, no more progress.</summary>
public sealed class Referee
{
    private const float LongestWait = 90f;
    private const float LongestRun = 2 * 3600f;
    private const int FramesBetweenLooks = 4;

    private readonly List<LevelPlay> _levels = [];
    private readonly List<string> _cards = [];
    private readonly List<string> _errors = [];
    private readonly List<string> _escapes = [];
    private readonly HashSet<Body2D> _escaped = [];
    /// <summary>
    /// Null until a level loads, and again once a stalled run is closed.
    /// </summary>
    private LevelScore? _level;
    private int _runsClosed;
    private double _openedAt;
    private double _progressAt;
    private double? _firstTouchAt;
    private double? _endedAt;
    private string _lastLogged = "";

    public Table Table { get; } = new();

    /// <summary>How the run has ended, once its end screen shows.</summary>
    public Outcome? Outcome { get; private set; }

    public int LevelsLoaded { get; private set; }

    /// <summary>Whether a level of this run has been cleared or lost.</summary>
    public bool HasEndedLevel { get; private set; }

    /// <summary>How long ago a ball last came, went, met a flipper or did damage, or a level loaded.</summary>
    public double SecondsWithoutProgress => Now - _progressAt;

    private static double Now => Time.PreciseUnscaledNow;

    /// <summary>Says where the game hangs, if it does.</summary>
    public string? FindStall()
    {
        // The wait is checked first, and both limits must be exceeded: 90 s without progress is
        // still fine, 91 s is a stall.
        var what =
            SecondsWithoutProgress > LongestWait ? $"no progress for {LongestWait} s"
            : Now - _openedAt > LongestRun ? $"no end after {LongestRun} s"
            : null;
        return what is null ? null : $"{what} {Whereabouts()}; {Scenery()}";
    }

    internal void Begin()
    {
        // Call this once: a second call would add each error twice and count each level load
        // twice.
        EngineLog.MessageLogged += Hear;
        LevelLoadedHandler.LevelLoaded += OnLevelLoaded;
        Flipper.AnyBallCollision += (_, _, _) => NoteProgress();
        Battlefield.DamageDealt += _ => NoteProgress();
        Table.BallAdded += _ => NoteProgress();
        Table.BallRemoved += ball =>
        {
            NoteProgress();
            // Forgotten here, so the same body can be reported again if it returns to play.
            _escaped.Remove(ball.GetComponent<Body2D>());
        };
    }

    /// <summary>Call it after each frame.</summary>
    internal void Watch()
    {
        // Before the first level loads, the table has no rails and IsOutside would fail on the
        // empty array.
        if (_level is null)
            return;
        _level.Watch(Table, _cards);
        if (_level.HasStarted)
            _firstTouchAt ??= Now;
        // Latched for the run, because the next level load replaces _level with a score that has
        // not ended.
        HasEndedLevel |= _level.HasEnded;
        // The first sighting fixes outcome and time together, so lingering on the end screen adds
        // nothing to Seconds. Defeat wins if both screens show.
        if (Outcome is null && (Screens.Shows<VictoryMenu>() || Screens.Shows<FailMenu>()))
            (Outcome, _endedAt) = (Screens.Shows<FailMenu>() ? Bots.Outcome.Lost : Bots.Outcome.Won, Now);
        if (Time.FrameCount % FramesBetweenLooks == 0)
            LookForEscapes();
    }

    /// <summary>Sums up the run, and starts on a clean sheet for the next.</summary>
    internal RunReport Close(int seed, string? stall)
    {
        // Levels are otherwise filed by the next load, which a hanging game never reaches.
        if (stall is not null)
            FileLevel();
        // A stall overrides any end screen seen. With neither, the last filed level decides, so
        // there must be one. A first touch at 12 s and an end screen at 312 s give 300 Seconds.
        var report = new RunReport
        {
            Seed = seed,
            Number = ++_runsClosed,
            Outcome = stall is not null
                ? Bots.Outcome.Stalled
                : Outcome ?? (_levels[^1].Cleared ? Bots.Outcome.Won : Bots.Outcome.Lost),
            Stall = stall,
            Seconds = (float)((_endedAt ?? Now) - (_firstTouchAt ?? Now)),
            SimulatedSeconds = Now - _openedAt,
            Levels = [.. _levels],
            Cards = [.. _cards],
            Errors = [.. _errors],
            Escapes = [.. _escapes],
        };
        _levels.Clear();
        _cards.Clear();
        _errors.Clear();
        _escapes.Clear();
        (Outcome, LevelsLoaded, HasEndedLevel) = (null, 0, false);
        (_openedAt, _firstTouchAt, _endedAt) = (Now, null, null);
        return report;
    }

    private void NoteProgress() => _progressAt = Now;

    private void OnLevelLoaded()
    {
        // Must come before the new score replaces the old one, or the finished level would be
        // missing from the report.
        FileLevel();
        _level = new LevelScore();
        _escaped.Clear();
        LevelsLoaded++;
        NoteProgress();
    }

    private void FileLevel()
    {
        // A level that was loaded but never started leaves no play, though LevelsLoaded counts it.
        if (_level is { HasStarted: true })
            _levels.Add(_level.Close());
        _level = null;
    }

    private void Hear(LogMessage message)
    {
        _lastLogged = message.Text;
        if (message.Level >= LogLevel.Error)
            _errors.Add($"{message.Text} ({Whereabouts()})\n{message.Trace}".TrimEnd());
    }

    /// <summary>
    /// Kinematic balls are flying in or held, so they may be outside rightly. Add comes last in the
    /// condition: it records only balls found outside, and returns false for those already
    /// reported.
    /// </summary>
    private void LookForEscapes()
    {
        for (var i = 0; i < Table.Balls.Count; i++)
        {
            var ball = Table.Balls[i];
            if (ball.IsAlive() && !ball.IsKinematic && Table.IsOutside(ball.Position) && _escaped.Add(ball))
                _escapes.Add($"{ball.Name} at {ball.Position:0.0}, moving {ball.Velocity:0.0}, {Whereabouts()}");
        }
    }

    private string Whereabouts() => $"in {_level?.Name ?? "no level"} after {Now:0.0} s";

    private string Scenery()
    {
        var screens = Screens.All.Where(menu => menu.IsShownOrAlmost);
        var balls = Table.Balls.Where(ball => ball.IsAlive());
        return $"last logged \"{_lastLogged}\"; screens: {string.Join(' ', screens.Select(menu => menu.GetType().Name))}; "
            + $"balls: {string.Join(' ', balls.Select(ball => $"{ball.Position:0.0}{(ball.IsKinematic ? " held" : "")}"))}";
    }
}
