using SmarterKiln;

namespace Game.Tests;

public class RoundTests : TableTest
{
    private const string Blob = "{ template: enemies/blob, at: [0, 16], set: { Enemy: { maxHp: 1000 } } }";

    [Fact]
    public void Balls_are_launched_drain_and_end_the_round_half_a_second_after_the_last()
    {
        Lay();
        Table.Launch(BallType.Default, BallType.Fire);
        var balls = Pinball.PlayedBalls.ToArray();
        Assert.Equal([BallType.Default, BallType.Fire], balls.Select(ball => ball.CurrentData.Powerup));
        Assert.All(balls, ball => AssertNear(Player.Instance.PlayerAvatar.Center.XY, ball.Position, 0.01f));

        Host.RunUntil(() => balls.All(ball => ball.IsInteractive), 1f);
        Host.Step(2);
        Assert.All(balls, ball => Assert.InRange(ball.Velocity.Y, 17f, 20f));
        Assert.Empty(Table.Lost);

        Host.RunUntil(() => Pinball.ActiveBalls == 0, 15f);
        Assert.True(IsShown("-1 ball"));
        Host.Run(0.45f);
        Assert.Equal(0, Pinball.GamePhaseIteration);
        Host.Run(2f);
        Assert.Equal(1, Pinball.GamePhaseIteration);
        Assert.Equal(2, Table.Lost.Count);
        Assert.All(balls, AssertWholeInItsPool);
    }

    [Fact]
    public void Every_ball_is_counted_lost_once_with_splits_multipliers_portals_a_catcher_and_pauses()
    {
        Lay(
            Blob
                + """
                , { template: pieces/multiplier-x3, at: [0, 11.5] }, { template: pieces/ball-killer, at: [4, 20] },
                  { template: pieces/portal, edit: { A: { at: [4.5, 10] }, B: { at: [-4, 19] } } },
                  { template: pieces/magnet, at: [-4, 12] }
                """
        );
        var (inPlay, added, caught) = (new HashSet<Ball>(), 0, 0);
        Pinball.BallAddedFromPlayzone += ball =>
            added += inPlay.Add(ball) ? 1 : throw new InvalidOperationException("Added twice.");
        Pinball.BallRemovedFromPlayzone += ball => Assert.True(inPlay.Remove(ball), "Lost twice.");
        Table.Find<BallCatcher>().BallCaught += () => caught++;
        BallType[] kinds = [.. Enum.GetValues<BallType>(), BallType.Split];

        Table.Launch(kinds);
        for (var round = 1; round <= 6; round++)
        {
            for (var beat = 0; Pinball.GamePhaseIteration < round; beat++)
            {
                Assert.True(beat < 400, "The round does not end.");
                Host.Run(Chance.Range(0.1f, 0.5f));
                CustomTimeMaster.SetTimeScale(beat % 5 == 0 ? 0f : 1f);
                if (beat % 2 == 0 && beat < 40)
                    InputFeed.KeyDown();
                else
                    InputFeed.KeyUp();
            }
            CustomTimeMaster.SetTimeScale(1f);
            Assert.Empty(inPlay);
            Assert.Equal((0, round), (Pinball.ActiveBalls, Pinball.GamePhaseIteration));
            Assert.All(Pinball.PlayedBalls, AssertWholeInItsPool);
            Table.Find<Actionable>().Activate();
            if (round < 6)
                Pinball.DistributeBallsFromPlayerInventory();
        }
        Assert.Equal(added, Table.Lost.Count);
        Assert.True(added > 6 * kinds.Length && caught > 0, $"{added} balls, {caught} caught");
    }

    [Fact]
    public void Ending_the_level_brings_home_balls_in_flight_in_a_portal_and_in_a_mouth()
    {
        Lay(Blob + ", { template: pieces/portal }");
        Table.Launch(BallType.Ice);
        Host.Run(0.1f);
        Ball[] balls = [Serve(0f, 13.5f, vy: 15f), Serve(5f, 8.5f, vy: 15f), Serve(-4f, 10f), Pinball.PlayedBalls[0]];
        Host.Run(0.15f);
        Assert.Equal([false, false, true, false], balls.Select(ball => ball.IsInteractive));

        LevelController.Instance.End();
        for (var frame = 0; frame < 50; frame++)
        {
            Host.Step();
            Assert.DoesNotContain(balls, ball => ball.IsInteractive);
        }
        Host.Run(2f);

        Assert.All(balls, AssertWholeInItsPool);
        Assert.Equal(4, Table.Lost.Count);
        ExpectError("already stopped");
        Pinball.StopGame();
    }

    [Fact]
    public void Level_left_in_mid_round_hands_its_balls_back()
    {
        Lay(Blob);
        Ball[] balls = [Serve(0f, 13.5f, vy: 15f), Serve(4f, 10f, vy: 15f)];
        Host.Run(0.5f);

        KilnObject.Destroy(Table.Level);
        Host.Run(2f);

        Assert.All(balls, AssertWholeInItsPool);
    }

    [Fact]
    public void Ball_that_cannot_be_made_is_skipped()
    {
        Lay();
        GameDataBase.PowerupDataBase.Assets.RemoveAll(row => row.Index == (int)BallType.Ice);
        ExpectError("cant find data from type Ice");
        ExpectError("Cant find Ice asset, add it to the data base");

        Table.Launch(BallType.Ice, BallType.Fire);

        Assert.Equal(BallType.Fire, Assert.Single(Pinball.PlayedBalls).CurrentData.Powerup);
    }

    [Fact]
    public void Ball_at_rest_is_removed_unless_it_is_near_a_flipper()
    {
        Lay("{ template: pieces/wall, at: [0, 15], rotation: 0 }");
        InputFeed.KeyDown();
        var (stuck, cradled) = (Serve(0f, 15.8f), Serve(-3f, 3.2f));

        Host.Run(1.2f);
        Assert.Empty(Table.Lost);
        Host.Run(4f);
        Assert.Equal([stuck], Table.Lost);

        cradled.Warp(new Vector3(251f, 0f, 0f), reactivatePhysic: true, keepVelocity: false);
        Host.Run(0.1f);
        Assert.Equal([stuck, cradled], Table.Lost);
    }

    [Fact]
    public void Long_pause_loses_no_ball_and_frees_only_those_it_froze()
    {
        Lay(Blob + ", { template: pieces/portal }");
        var (pooled, drained) = (Serve(-5f, 9f), Serve(0f, 1f, vy: -10f));
        var (caught, warping, free) = (Serve(0f, 13.5f, vy: 15f), Serve(5f, 7f, vy: 15f), Serve(-4f, 12f));
        pooled.ForceDestroy();
        Host.RunUntil(() => !warping.IsInteractive, 1f);
        Ball[] held = [pooled, drained, caught, warping];

        CustomTimeMaster.SetTimeScale(0f);
        CustomTimeMaster.SetTimeScale(0f);
        CustomTimeMaster.SetTimeScale(1f);
        Assert.True(free.IsInteractive);
        Assert.DoesNotContain(held, ball => ball.IsInteractive);

        CustomTimeMaster.SetTimeScale(0f);
        var position = free.Position;
        Host.Run(5f);
        Assert.Equal(position, free.Position);
        Assert.Equal([pooled, drained, caught], Table.Lost);

        CustomTimeMaster.SetTimeScale(1f);
        Host.RunUntil(() => warping.IsInteractive, 1f);
        Host.Run(0.2f);
        Assert.True(warping is { IsInteractive: true, Position.Y: > 21f }, "It fell back into the portal.");
        Assert.True(free.Position.Y < position.Y);
    }

    [Theory]
    [InlineData("digests", 0.5f)]
    [InlineData("holds for long", 0.5f)]
    [InlineData("dies", 0.15f)]
    [InlineData("dies", 0.5f)]
    [InlineData("is disabled", 0.5f)]
    [InlineData("is destroyed", 0.15f)]
    [InlineData("is destroyed", 0.5f)]
    public void Caught_ball_is_lost_once_and_comes_back_whole_when_the_catcher(string fate, float after)
    {
        var hold = fate == "holds for long" ? 4 : 1;
        Lay(
            $$"""{ template: enemies/blob, at: [0, 16], remove: [":GiveXpOnDeath"], edit: { Maw: { set: { BallCatcher: { afterCatchDelay: {{hold}} } } } } }"""
        );
        var enemy = Table.Find<Enemy>();
        var ball = Serve(0f, 13.5f, vy: 15f);
        var removals = 0;
        ball.Removed += _ => removals++;
        Host.Run(after);
        Assert.False(ball.IsInteractive);
        Assert.Empty(Table.Lost);

        if (fate == "dies")
            enemy.Hp.Damage(new Damage(1000f, Damage.DamageType.Physic));
        else if (fate == "is disabled")
            enemy.SceneObject.SetActive(false);
        else if (fate == "is destroyed")
            enemy.ForceDestroy();
        Host.Run(6f);

        Assert.Equal([ball], Table.Lost);
        Assert.Equal((1, 1), (removals, Pinball.GamePhaseIteration));
        AssertWholeInItsPool(ball);
        Assert.Equal(fate is "digests" or "holds for long" ? [5f] : [], Hits.Select(hit => hit.Damage.Value));
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 10f)]
    public void Swallowed_ball_takes_its_sides_multiplier_only_once_it_has_struck_something(bool struck, float expected)
    {
        Lay($"{Blob}, {{ {Target}, at: [-4, 10] }}");
        BalancingSettings.Instance.GlobalPlayerDamageMultiplier = 2f;
        var ball = Serve(-4f, 7f, vy: struck ? 15f : 0f);
        Host.Run(0.4f);
        Assert.Equal(struck, Hits.Count > 0);
        Hits.Clear();

        ball.Warp(new Vector3(0f, 13.5f, 0f), reactivatePhysic: true, keepVelocity: false);
        ball.OverrideVelocity(new Vector3(0f, 15f, 0f));
        Host.Run(2f);

        Assert.Equal(expected, Assert.Single(Hits, hit => hit.Damageable is Enemy).Damage.Value);
    }

    [Fact]
    public void Full_mouth_lets_a_second_ball_by_and_the_watcher_drools_on_while_it_chews()
    {
        Lay(Blob);
        var catcher = Table.Find<BallCatcher>();
        var drool = Table.Find<OrientTowardNearestBall>().Transform.Find("Drool")!.GetComponent<ParticleSystem>();
        var caught = 0;
        catcher.BallCaught += () => caught++;

        var (first, second) = (Serve(-0.1f, 13.5f, vy: 15f), Serve(0.1f, 13.5f, vy: 15f));
        Host.Run(0.3f);

        Assert.Equal((1, false), (caught, catcher.CanCatchBall));
        Assert.Single(new[] { first, second }, ball => ball.IsInteractive);
        Assert.True(drool.IsEmitting);
    }
}
