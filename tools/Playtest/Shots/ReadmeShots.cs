using Bots;
using Menus;

namespace Playtest;

/// <summary>
/// The README's pictures: a stage in the meadow, a deal of cards, the deep wood and the boss, each at a stage where a
/// run meets that level, with the ball cards of the stages before it, and at a calm moment of play.
/// </summary>
public sealed class ReadmeShots : IShotSet
{
    /// <summary>The name of the strip that joins the pictures, as the README shows it.</summary>
    public const string Strip = "screenshots.png";

    private const float Patience = 8f;
    private const int Attempts = 12;
    private const float MinimumGap = 1.2f;

    private HeadlessHost _host = null!;
    private Autoplay _game = null!;
    private int _enemies;

    public string Name => "readme";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        (_host, _game) = (host, new Autoplay(host, new RunPlan(Skill.Good, Seed: 3)));
        _game.Launch();

        // Each at a stage where a run can meet it (see the run's settings), and the boss at the last; later on, some of
        // the cards a player took were heals, not balls.
        yield return Calm(new LevelTrial("levels/bumper-patch", Stage: 2), "meadow");
        yield return Deal(new LevelTrial("levels/barrel-fort", Stage: 3), "cards");
        yield return Calm(new LevelTrial("levels/haunted-well", Stage: 6) { Cards = 3 }, "deep-wood");
        yield return Calm(new LevelTrial("levels/boss", Stage: 11) { Cards = 4 }, "boss");
    }

    /// <summary>
    /// Balls spread over the board, while no number floats and every enemy is still there and none burns, freezes or
    /// sparks. Such a moment comes early in a round or not at all, so the level starts over until one comes.
    /// </summary>
    private string Calm(LevelTrial trial, string picture)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            Launch(trial);
            var launch = Time.Now;
            _enemies = EnemyMaster.Enemies.Count;
            _game.PlayUntil(() => Time.Now > launch + Patience || (Time.Now > launch + 0.6f && IsQuiet()));
            if (IsQuiet())
                return picture;
        }
        Console.Error.WriteLine($"{picture}: no calm moment came in {Attempts} rounds");
        return picture;
    }

    /// <summary>The deal of a level-up earned in the level's first round, once its cards have come.</summary>
    private string Deal(LevelTrial trial, string picture)
    {
        Launch(trial);
        Player.Instance.XpLevel.LevelUp(1);
        _game.PlayUntil(() => PowerupChoiceMenu.Instance.IsShownOrAlmost);
        // The bot would pick a card; the clock alone lets the deal finish.
        _host.Run(1.2f);
        return picture;
    }

    private void Launch(LevelTrial trial)
    {
        _game.Enter(trial);
        // The card about a new enemy covers part of the table until it has gone.
        _host.Run(5f);
        _game.PlayUntil(() => _game.Referee.Table.Balls.Count > 0);
    }

    private bool IsQuiet() =>
        KilnObject.FindAll<HitDamageNumber>().All(number => !number.IsActiveAndEnabled)
        && KilnObject.FindAll<AilmentReceiver>().All(enemy => enemy.CurrentAilments.Count == 0)
        && EnemyMaster.Enemies.Count == _enemies
        && EnemyMaster.Enemies.All(enemy => enemy.Hp.Value > 0f)
        && AreSpread(_game.Referee.Table.Balls.Where(ball => ball.IsAlive()).Select(ball => ball.Position).ToArray());

    /// <summary>No two balls so close that they read as one blur of trails.</summary>
    private static bool AreSpread(Vector2[] balls)
    {
        for (var i = 0; i < balls.Length; i++)
        for (var j = i + 1; j < balls.Length; j++)
            if (Vector2.Distance(balls[i], balls[j]) < MinimumGap)
                return false;
        return balls.Length > 0;
    }
}
