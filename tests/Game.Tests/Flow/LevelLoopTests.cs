/*
 * Follows the loop of a level from the first tap to the next level or the end screen. A round runs
 * from the lost balls through the enemies' turn and the pending power-up choices to a tap that
 * plays the balls again; a win carries health, experience and balls onward, and a defeat starts
 * the run over. The tests force each turn of events with the helpers of FlowTest, then check the
 * order of log lines, the pause state and the player's values. Several of them place a death or a
 * level-up at an awkward moment, so their waits and the order of their calls matter.
 */
using Menus;
using QuillonFramework;
using SmarterKiln;

namespace Game.Tests.Flow;

public class LevelLoopTests : FlowTest
{
    [Fact]
    public void Round_is_followed_by_the_enemies_the_choices_and_a_tap()
    {
        LaunchAndPlay();
        // Two separate calls make two level-ups and so two choices, which the log numbers 1/2 and
        // 2/2.
        Player.Instance.XpLevel.LevelUp(1);
        Player.Instance.XpLevel.LevelUp(1);
        LoseBalls();

        ChooseCard();
        // Health is already down at the first choice, because the enemies take their turn before
        // the cards are dealt.
        Assert.True(Hp.Value < Hp.Max);
        // The pause holds between the two choices and lifts only after the last.
        Assert.True(CustomTimeMaster.IsPaused);
        ChooseCard();
        Assert.False(CustomTimeMaster.IsPaused);
        AwaitScreen(NextRoundInputMenu.Instance);
        Assert.False(FlipperInput.IsActive);
        Tap();

        string[] steps =
        [
            "Enemy round",
            "powerup choice proposal, count = 1/2",
            "powerup choice proposal, count = 2/2",
            "Round resolution",
            "Pinball next round",
        ];
        // The filter keeps the logged order and repeats, so a step that came twice or too early
        // would fail here.
        Assert.Equal(steps, Infos.Where(steps.Contains));
        Assert.True(FlipperInput.IsActive);
        Assert.Null(FrameworkSequence.LastSequence);
        Assert.Equal(0, Player.Instance.PlayerLevelContext.LevelupCountSinceLastRound);
        Assert.Equal(Player.Instance.BallInventory.Balls.Count, LevelController.Instance.Pinball.PlayedBalls.Count);
    }

    /// <summary>The bar shows the level reached so far; the choice screen, the level that the choice's own level-up reached.</summary>
    [Fact]
    public void Each_choice_of_a_series_names_the_level_that_its_own_level_up_reached()
    {
        LaunchAndPlay();
        // Two levels at once are one level-up, and one choice.
        Player.Instance.XpLevel.LevelUp(2);
        Player.Instance.XpLevel.LevelUp(1);
        LoseBalls();

        var menu = PowerupChoiceMenu.Instance;
        var seen = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            Host.RunUntil(() => menu.IsShownOrAlmost && menu.DealtCards.All(card => card.Button.IsInteractable), 20f);
            seen.Add(
                $"{Text(menu, "Badge")} under {Text(PlayerInfoMenu.Instance, "Text")} with {Text(LevelupCounterMenu.Instance, "Count")}"
            );
            ChooseCard();
        }

        // The screens show one more than the level gained: the first level-up reaches 2 and its
        // badge says 3, the second reaches 3 and says 4. The bar already says 4 both times.
        Assert.Equal(["3 under LEVEL 4 with x2", "4 under LEVEL 4 with x1"], seen);

        static string Text(Component screen, string name) =>
            screen.GetComponentsInChildren<Label>().Single(label => label.Name == name).Text;
    }

    [Fact]
    public void Won_level_hands_its_health_experience_and_balls_to_the_next()
    {
        LaunchAndPlay();
        // The fraction is lost on the way to the next level: 12.9 arrives as 12.
        Hp.Set(12.9f);
        // The extra ball makes the inventory differ from the one a fresh run begins with.
        Player.Instance.BallInventory.Add(new BallData(BallType.Ice));
        var balls = Player.Instance.BallInventory.Balls.ToArray();

        KillEnemy();
        AwaitLevel();

        Assert.Equal(1, Saved.RunProgression.Last);
        Assert.Equal((12f, BalancingSettings.Instance.PlayerHp), (Hp.Value, (int)Hp.Max));
        Assert.Equal(3, Player.Instance.XpLevel.Experience);
        Assert.Equal(balls, Player.Instance.BallInventory.Balls);
        Assert.Equal(LevelController.Instance.PlayerSpawn.Position, Player.Instance.PlayerAvatar.Transform.Position);
    }

    /// <summary>
    /// Each orb gets the whole part of gain divided by orbs, and one orb takes the remainder as
    /// well. For 5 over 3 that is 1, 1 and 1 + 2 = 3; for 2 over 3 it is 0, 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(5, 3, new[] { 1, 1, 3 })]
    [InlineData(10, 4, new[] { 2, 2, 2, 4 })]
    [InlineData(2, 3, new[] { 0, 0, 2 })]
    public void Orbs_share_out_the_experience_and_are_counted_until_they_land(int gain, int orbs, int[] values)
    {
        LaunchAndPlay();
        // The level's own mushroom stays alive, so killing this second enemy does not win the
        // level while the orbs fly.
        var enemy = Spawn<Enemy>(
            $"extends: enemies/mushroom\ncomponents: {{ GiveXpOnDeath: {{ xpGain: {gain}, orbCount: {orbs} }} }}"
        );
        Host.Step(2);

        Kill(enemy.Hp);
        // The array fixes the set of orbs, so the wait below follows these same ones until they
        // land.
        var dropped = KilnObject.FindAll<XpOrb>().Where(orb => orb.IsActiveAndEnabled).ToArray();

        Assert.Equal(values, dropped.Select(orb => orb.XpValue).Order());
        Assert.Equal(gain, LevelController.Instance.XpNotYetConsumed);
        Host.RunUntil(() => !dropped.Any(orb => orb.IsActiveAndEnabled), 5f);
        Assert.Equal((0, gain), (LevelController.Instance.XpNotYetConsumed, Player.Instance.XpLevel.Experience));
    }

    [Fact]
    public void Experience_still_flying_when_the_run_is_saved_is_kept()
    {
        LaunchAndPlay();
        var enemy = EnemyMaster.Enemies.Single();
        KillEnemy();
        // With the body gone at once the level ends while the orbs are still in the air, as the 3
        // unconsumed points confirm.
        enemy.ForceDestroy();

        Await("Level success");
        Assert.Equal(3, LevelController.Instance.XpNotYetConsumed);
        AwaitLevel();

        Assert.Equal(3, Player.Instance.XpLevel.Experience);
    }

    [Fact]
    public void Level_up_from_the_last_kill_is_offered_before_the_level_is_left()
    {
        LaunchAndPlay();
        var experience = Player.Instance.XpLevel;
        // One point short of a level, so the mushroom's 3 points tip it over.
        experience.AddToProgression(experience.GetNeededXpForNextLevel() - 1);

        KillEnemy();
        ChooseCard();
        AwaitLevel();

        Assert.Equal(1, Count("powerup choice proposal"));
        Assert.Equal(1, Player.Instance.XpLevel.Level);
    }

    [Fact]
    public void Lost_level_offers_no_pending_choice_and_no_round()
    {
        LaunchAndPlay();
        // At 0.1 the enemy's hit in the coming turn is fatal, while the level-up below still waits
        // for its choice.
        Hp.Set(0.1f);
        Player.Instance.XpLevel.LevelUp(1);
        LoseBalls();

        AwaitScreen(FailMenu.Instance);
        // Leaves six seconds in which a late choice or round would show up in the log.
        Host.Run(6f);
        Assert.True(CustomTimeMaster.IsPaused);
        Assert.Contains("Sequence Next Round has been interrupted", Infos);
        LeaveEndScreen(FailMenu.Instance);

        Assert.Equal((0, 0), (Count("powerup choice proposal"), Count("Pinball next round")));
        Assert.Equal(0, Player.Instance.PlayerLevelContext.LevelupCountSinceLastRound);
        Assert.Equal(Hp.Max, Hp.Value);
    }

    [Fact]
    public void Burn_that_kills_the_last_enemy_wins_without_another_round()
    {
        LaunchAndPlay();
        LoseBalls();
        Await("Enemy round");
        var enemy = EnemyMaster.Enemies.Single();
        // So little health is left that the burn itself finishes the enemy during the turn.
        enemy.Hp.Set(0.1f);
        Assert.True(enemy.GetComponent<AilmentReceiver>().TryInflictAilment(new IgniteEffect()));

        Await("All enemies are dead");
        // The dead enemy is still listed when the line is logged, so an empty list is not what
        // signals the win.
        Assert.Contains(enemy, EnemyMaster.Enemies);
        AwaitLevel();

        Assert.Equal((1, 0), (Count("Level success"), Count("Pinball next round")));
    }

    [Fact]
    public void Enemy_that_dies_in_its_own_turn_has_each_choice_offered_once()
    {
        LaunchAndPlay();
        Player.Instance.XpLevel.LevelUp(1);
        LoseBalls();
        Await("Enemy round");
        // Lands inside the enemy's own turn, when both the round and the win could lead to the
        // pending choice.
        Host.Run(1.6f);

        KillEnemy();
        ChooseCard();
        AwaitLevel();

        Assert.Equal(1, Count("powerup choice proposal"));
    }

    [Fact]
    public void Avatar_that_falls_before_the_last_enemy_has_left_only_loses()
    {
        LaunchAndPlay();

        // No step runs between the two deaths, so the avatar falls before the win has gone
        // through, and the defeat takes precedence.
        KillEnemy();
        Kill(Hp);
        Host.Run(5f);

        Assert.Equal((1, 0), (Count("Level fail"), Count("Player path to victory")));
        LeaveEndScreen(FailMenu.Instance);
        Assert.Equal(0, Saved.RunProgression.Last);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0f)]
    public void Avatar_that_wins_with_less_than_a_hit_point_can_still_die_later(float left)
    {
        LaunchAndPlay();
        KillEnemy();
        // The damage has to come after the level is decided; earlier it could turn the win into a
        // defeat.
        Host.RunUntil(() => LevelController.Instance.IsOver);
        Hp.Damage(new Damage(Hp.Value - left, Damage.DamageType.Physic));
        AwaitLevel();
        // Both 0.4 and 0 are raised to 1, so the next level never begins with an avatar that has
        // no hit point to lose.
        Assert.Equal((1f, 0), (Hp.Value, Count("Level fail")));

        Tap();
        Kill(Hp);

        Assert.Equal(1, Count("Level fail"));
    }

    [Fact]
    public void Game_time_runs_from_the_launch_on_and_again_after_an_end_screen()
    {
        LaunchAndPlay();
        Assert.Equal(1f, CustomTimeMaster.TimeScale);

        Kill(Hp);
        Assert.Equal(0f, CustomTimeMaster.TimeScale);
        LeaveEndScreen(FailMenu.Instance);

        Assert.Equal(1f, CustomTimeMaster.TimeScale);
    }

    [Fact]
    public void Money_best_score_and_options_outlast_a_restart_but_the_run_does_not()
    {
        Launch();
        Press(GameOptionsMenu.Instance, "Gear");
        Host.Run(0.5f);
        Press(GameOptionsMenu.Instance, "Music");
        Press(GameOptionsMenu.Instance, "Gear");
        // The three clicks on the options must not have started play; the key press below does.
        Assert.Equal(0, Count("Start playing"));
        PressKey();
        KillEnemy();
        AwaitLevel();
        Tap();
        Kill(Hp);
        LeaveEndScreen(FailMenu.Instance);
        Tap();
        KillEnemy();
        AwaitLevel();

        Assert.True(File.Exists(Path.Join(DataFolder, "player.save")));
        Restart(() =>
        {
            Launch();
            // The lost run pays for two levels, the one won and the one it ended on. The second
            // run is left after one win without an end screen, so it adds no money.
            Assert.Equal(2 * BalancingSettings.Instance.GoldPerLevel, Saved.Money.Value);
            // One level won out of the three in the run.
            Assert.Equal(1f / 3f, Saved.WorldProgressionScore.Score);
            Assert.True(GameOptionsService.IsMusicMuted);
            Assert.Equal(
                (0, 2, 0),
                (Saved.RunProgression.Last, Saved.RunAttemptCount, Player.Instance.XpLevel.Experience)
            );
            Assert.Equal(2, SaveMaster.GetSave<UserSave>().SessionCount);
        });
    }
}
