/*
 * Lets a bot play whole runs with the damage multipliers pushed so far that the outcome is
 * settled, then checks what the run leaves behind. The same run is compared from three sides: the
 * report that PlayRun returns, the analytics journal on disk, and the save that a restarted engine
 * loads. Launch comes first, since the balancing settings and the level count are read from the
 * launched game. The restart comes last.
 */
using System.Text.Json.Nodes;
using Bots;

namespace Playthrough;

public class RunTests : EngineTest
{
    [Fact]
    public void Won_run_pays_its_bonus_reports_its_levels_and_is_remembered()
    {
        var game = Launch(new RunPlan(Skill.Good, Seed: 1) { FirstRun = true });
        var balancing = BalancingSettings.Instance;
        // The end of a run is under test, so that the win must not hang on the balance.
        balancing.GlobalEnemyDamageMultiplier = 0.01f;
        balancing.GlobalPlayerDamageMultiplier = 4f;
        var stages = RunMaster.GetWorldLevelCount();

        var run = game.PlayRun();

        Assert.Empty(run.Faults);
        Assert.Equal(Outcome.Won, run.Outcome);
        // Cleared levels must run 1, 2, 3 and so on up to the last, so a level skipped, repeated
        // or out of order fails.
        Assert.Equal(Enumerable.Range(1, stages), run.Levels.Where(play => play.Cleared).Select(play => play.Stage));

        // The last level ends in the victory screen, which reports nothing.
        Assert.Equal(
            [
                .. Enumerable.Range(1, stages - 1).SelectMany(n => new[] { $"start {n}", $"complete {n}" }),
                $"start {stages}",
            ],
            Progression()
        );
        Assert.Equal(Enumerable.Repeat("Win", stages - 1), Fields("stage_data", "end_type"));
        Assert.NotEmpty(run.Cards);
        Assert.Equal(run.Cards, Fields("skill_data", "choice"));

        AssertNextLaunchFinds(balancing.BonusGoldOnRunVictory + balancing.GoldPerLevel * stages, wins: 1, best: 0f);
    }

    [Fact]
    public void Lost_run_pays_for_the_levels_reached_and_keeps_its_progress_as_the_best()
    {
        var game = Launch(new RunPlan(Skill.Idle, Seed: 1) { FirstRun = true });
        var balancing = BalancingSettings.Instance;
        var stages = RunMaster.GetWorldLevelCount();
        (balancing.GlobalEnemyDamageMultiplier, balancing.GlobalPlayerDamageMultiplier) = (0.01f, 100f);
        // The bot gets through the first level on the lopsided damage. Turning the multipliers
        // round only once progress stands at 1 places the loss in level 2.
        game.PlayUntil(() => PlayerSave.Current.RunProgression.Last == 1);
        (balancing.GlobalEnemyDamageMultiplier, balancing.GlobalPlayerDamageMultiplier) = (100f, 0.01f);

        var run = game.PlayRun();

        Assert.Empty(run.Faults);
        Assert.Equal(2, run.LostAt?.Stage);
        // Damage taken must account for all the health that the level began with, to within 0.01.
        Assert.Equal(run.LostAt!.HealthAtStart, run.LostAt.DamageTaken, 0.01f);
        Assert.Equal(["start 1", "complete 1", "start 2", "failed 2"], Progression());
        Assert.Equal(["Win", "Fail"], Fields("stage_data", "end_type"));
        // The loss clears the run's own progress; the share reached survives as the best score,
        // checked after the restart.
        Assert.Equal(0, PlayerSave.Current.RunProgression.Last);
        Assert.Equal(balancing.PlayerHp, Player.Instance.PlayerAvatar.Hp.Value);

        // Gold counts levels reached, here two, while the best counts levels cleared, here one:
        // with 10 levels it would be 0.1.
        AssertNextLaunchFinds(2 * balancing.GoldPerLevel, wins: 0, best: 1f / stages);
    }

    /// <summary>
    /// Read lazily, one JSON document to a line, so each use goes through the file again as it then
    /// stands.
    /// </summary>
    private static IEnumerable<JsonNode> Journal() =>
        File.ReadLines(AnalyticsJournal.FilePath).Select(line => JsonNode.Parse(line)!);

    private static IEnumerable<string> Progression() =>
        Journal().Where(line => $"{line["type"]}" == "progression").Select(line => $"{line["event"]} {line["level"]}");

    /// <summary>
    /// A field that an event lacks comes out as an empty string; an event without "fields" throws.
    /// </summary>
    private static IEnumerable<string> Fields(string eventName, string field) =>
        Journal().Where(line => $"{line["event"]}" == eventName).Select(line => $"{line["fields"]![field]}");

    private Autoplay Launch(RunPlan plan)
    {
        UseGameContent();
        var game = new Autoplay(Host, plan);
        game.Launch();
        return game;
    }

    private void AssertNextLaunchFinds(int money, int wins, float best) =>
        Restart(() =>
        {
            UseGameContent();
            Engine.Launch();
            Host.RunUntil(() => Autoplay.IsLevelWaiting, timeout: 60f);

            var save = PlayerSave.Current;
            // The 1 is the run just played: launching again must not count as another attempt.
            Assert.Equal((money, 1, wins), (save.Money.Value, save.RunAttemptCount, save.RunSuccessCount));
            Assert.Equal(best, save.WorldProgressionScore.Score, 0.001f);
        });
}
