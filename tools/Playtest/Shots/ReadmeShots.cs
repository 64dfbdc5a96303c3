using Bots;
using Menus;
using QuillonTools.Menus.Animations;

namespace Playtest;

/// <summary>
/// The README's pictures: a stage in the meadow, a deal of cards, the deep wood and the boss, each at a stage where a
/// run meets that level, as a real run reaches that stage after a finished first run, and at a calm moment of play.
/// </summary>
public sealed class ReadmeShots : IShotSet
{
    /// <summary>The name of the strip that joins the pictures, as the README shows it.</summary>
    public const string Strip = "screenshots.png";

    private const float Patience = 8f;
    private const int Attempts = 12;
    private const float MinimumGap = 1.2f;
    private const int RunsToTheEnd = 5;

    private HeadlessHost _host = null!;
    private Autoplay _game = null!;
    private int _enemies;
    private int _launched;

    public string Name => "readme";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        (_host, _game) = (host, new Autoplay(host, new RunPlan(Skill.Good, Seed: 3) { FirstRun = true }));
        _game.Launch();
        var records = PlayRuns();

        // Each at a stage where a run can meet it (see the run's settings), and the boss at the last.
        yield return Calm(new LevelTrial("levels/bumper-patch", Stage: 2) { Record = records[2] }, "meadow");
        yield return Deal(new LevelTrial("levels/barrel-fort", Stage: 3) { Record = records[3] }, "cards");
        yield return Calm(new LevelTrial("levels/haunted-well", Stage: 6) { Record = records[6] }, "deep-wood");
        yield return Calm(new LevelTrial("levels/boss", Stage: 11) { Record = records[11] }, "boss");
    }

    /// <summary>
    /// Plays a new player's first run to its end, money collected, and then runs until one reaches its last stage.
    /// </summary>
    /// <returns>The record with which each stage of that run began: health, experience, balls and the enemies met.</returns>
    private Dictionary<int, RunProgressionData> PlayRuns()
    {
        var first = _game.PlayRun();
        if (first.Stall is { } stall)
            throw new TimeoutException($"the first run stalled: {stall}");

        var save = PlayerSave.Current;
        for (var run = 0; run < RunsToTheEnd; run++)
        {
            Dictionary<int, RunProgressionData> records = [];
            _game.PlayUntil(() =>
            {
                if (Autoplay.IsLevelWaiting)
                    records.TryAdd(save.RunProgression.Last + 1, LevelTrial.Copy(save.LastRun));
                return records.Count == RunMaster.GetWorldLevelCount() || _game.Referee.Outcome is not null;
            });
            if (records.Count == RunMaster.GetWorldLevelCount())
                return records;
            _game.PlayRun();
        }
        throw new TimeoutException($"no run of {RunsToTheEnd} after the first reached its last stage");
    }

    /// <summary>
    /// Most of the round's balls spread over the board, none in its jump, while nothing floats and every enemy on the
    /// board stands. Best before any enemy has fallen or burns, freezes or sparks: such a moment comes early in a round
    /// or not at all, so the level starts over until one comes. A late stage throws so many balls that they strike from
    /// the moment they land until the first enemies have fallen, and part only after; there the moment comes later in
    /// the round, with what is left of the court, burning or frozen as it may be.
    /// </summary>
    private string Calm(LevelTrial trial, string picture)
    {
        foreach (var (untouched, patience) in new[] { (true, 8f), (false, 30f) })
        {
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                Launch(trial);
                var launch = Time.Now;
                (_enemies, _launched) = (EnemyMaster.Enemies.Count, _game.Referee.Table.Balls.Count);
                _game.PlayUntil(() => Time.Now > launch + patience || (Time.Now > launch + 0.6f && IsQuiet(untouched)));
                if (IsQuiet(untouched))
                    return picture;
            }
        }
        EngineLog.Error($"{picture}: no calm moment came in {2 * Attempts} rounds");
        return picture;
    }

    /// <summary>The deal of a level-up earned in the level's first round, once its cards have come.</summary>
    private string Deal(LevelTrial trial, string picture)
    {
        Launch(trial);
        Player.Instance.XpLevel.LevelUp(1);
        _game.PlayUntil(() => PowerupChoiceMenu.Instance.IsShownOrAlmost);
        // The bot would pick a card; the clock alone lets the deal finish, and what floated over the board fade.
        _host.Run(1.2f);
        _host.RunUntil(() => !IsFloating(), timeout: Patience);
        return picture;
    }

    private void Launch(LevelTrial trial)
    {
        _game.Enter(trial);
        // The card about a new enemy covers part of the table until it has gone.
        _host.Run(5f);
        _game.PlayUntil(() => _game.Referee.Table.Balls.Count > 0);
    }

    /// <param name="untouched">Whether every enemy that began the round must still be there, and none ail.</param>
    private bool IsQuiet(bool untouched)
    {
        var balls = _game.Referee.Table.Balls.Where(ball => ball.IsAlive()).ToArray();
        return !IsFloating()
            && EnemyMaster.Enemies.All(enemy => enemy.Hp.Value > 0f)
            && (
                !untouched
                || (
                    EnemyMaster.Enemies.Count == _enemies
                    && KilnObject.FindAll<AilmentReceiver>().All(enemy => enemy.CurrentAilments.Count == 0)
                )
            )
            && balls.Length > 0
            && 3 * balls.Length >= 2 * _launched
            && balls.All(ball => !ball.IsKinematic)
            && AreSpread([.. balls.Select(ball => ball.Position)]);
    }

    /// <summary>Whether a text floats anywhere: a damage number, a word such as "-1 ball", or a popup of the screens.</summary>
    private static bool IsFloating() =>
        KilnObject.FindAll<Text3DPopup>().Any(popup => popup.IsActiveAndEnabled)
        || KilnObject.FindAll<UiFeedbackObject>().Any(popup => popup.IsActiveAndEnabled);

    /// <summary>No two balls so close that they read as one blur of trails.</summary>
    private static bool AreSpread(Vector2[] balls)
    {
        for (var i = 0; i < balls.Length; i++)
        for (var j = i + 1; j < balls.Length; j++)
            if (Vector2.Distance(balls[i], balls[j]) < MinimumGap)
                return false;
        return true;
    }
}
