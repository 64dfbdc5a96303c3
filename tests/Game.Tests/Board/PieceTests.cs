/*
 * Checks the table pieces one by one: bouncers, lanes, magnet, portal, multiplier, switches,
 * pillars, killers and patterns. Most tests lay a single piece from its template, serve a ball at
 * or onto it and run the host until the effect shows in the ball, the piece or the list of lost
 * balls. AnnounceNewRound triggers whatever a piece does between rounds. Count serves the switch
 * tests by tallying a trigger's two events.
 */
namespace Game.Tests;

public class PieceTests : TableTest
{
    /// <summary>
    /// The limits are the rebound speed divided by the serving speed of 20. A bumper must add
    /// speed, so leaving at 25 gives 1.25, while a post and a watcher must take some away.
    /// </summary>
    [Theory]
    [InlineData("bumper", 1.15f, 1.4f)]
    [InlineData("post", 0.5f, 0.9f)]
    [InlineData("watcher", 0.5f, 0.9f)]
    public void Round_piece_throws_a_ball_back(string piece, float least, float most)
    {
        Lay($"{{ template: pieces/{piece}, at: [0, 15] }}");
        var ball = Serve(0f, 13f, vy: 20f);

        Host.RunUntil(() => ball.Velocity.Y < 0f, 1f);

        Assert.InRange(-ball.Velocity.Y / 20f, least, most);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Slingshot_throws_a_ball_up_and_across_however_it_came(float side)
    {
        Lay("{ template: pieces/slingshots, at: [0, 9] }");
        var ball = Serve(side * 6.1f, 11.5f);

        Host.RunUntil(() => ball.Velocity.Y > 5f, 1f);

        // The throw is about 24 strong whichever side the ball drops on, and the sign of side
        // turns it towards the middle: from x = 6.1 it goes to the left.
        AssertNear(new Vector2(-side * 20.8f, 12f), ball.Velocity.XY, 0.6f);
    }

    /// <summary>
    /// The first text is spliced into the YAML map, so it can also place, turn or mirror the lane.
    /// Turned by 90 degrees, the lane drives towards negative X.
    /// </summary>
    [Theory]
    [InlineData("speed-lane, at: [0, 14]", 0f, 12f, 0f, 30f)]
    [InlineData("speed-lane, at: [0, 14], rotation: 90", 2f, 14f, -30f, 0f)]
    [InlineData("speed-lane-curved, scale: [-1, 1, 1]", 6.2f, 12f, 0f, 30f)]
    public void Speed_lane_drives_a_ball_the_way_it_points(string lane, float x, float y, float vx, float vy)
    {
        // The ball starts downwards at 3, so the lane has to override its motion and not just add
        // to it.
        Lay($"{{ template: pieces/{lane} }}");
        var ball = Serve(x, y, vy: -3f);

        Host.Run(0.1f);

        AssertNear(new Vector2(vx, vy), ball.Velocity.XY, 2f);
    }

    [Fact]
    public void Magnet_holds_a_slow_ball_for_a_while_and_then_drops_it()
    {
        Lay("{ template: pieces/magnet, at: [0, 15] }");
        var ball = Serve(1.5f, 15f);

        // The ball must stay within 2 of the magnet on each of 75 frames; after that it has 2.5 s
        // to fall below y = 11.
        for (var frame = 0; frame < 75; frame++)
        {
            Host.Step();
            AssertNear(new Vector2(0f, 15f), ball.Position, 2f);
        }
        Host.RunUntil(() => ball.Position.Y < 11f, 2.5f);
    }

    [Theory]
    [InlineData(5f, 10f, -3.5f, 20f)]
    [InlineData(-3.5f, 20f, 5f, 10f)]
    public void Portal_gives_a_ball_back_at_the_other_gate_with_its_velocity(float x, float y, float outX, float outY)
    {
        Lay("{ template: pieces/portal }");
        // The start lies below and to the left of the entry gate, and the upward velocity carries
        // the ball into it.
        var ball = Serve(x - 0.6f, y - 1.5f, 4f, 12f);
        // The ball is not interactive while it travels between the gates, so this marks the entry
        // and the next wait marks the exit.
        Host.RunUntil(() => !ball.IsInteractive, 1f);
        var velocity = ball.Velocity.XY;

        Host.RunUntil(() => ball.IsInteractive, 1f);
        AssertNear(new Vector2(outX, outY), ball.Position, 0.01f);
        // Two more steps show that the exit gate does not swallow the ball again at once.
        Host.Step(2);
        AssertNear(velocity, ball.Velocity.XY, 1f);
        Assert.True(ball.IsInteractive);
    }

    [Fact]
    public void Multiplier_fans_out_one_ball_a_round()
    {
        Lay("{ template: pieces/multiplier-x3, at: [0, 12] }");
        Serve(0f, 10.5f, vy: 20f, kind: BallType.Ice);
        Host.RunUntil(() => Pinball.ActiveBalls == 3, 1f);
        Host.Step();
        Assert.All(Pinball.PlayedBalls, ball => Assert.Equal(BallType.Ice, ball.CurrentData.Powerup));
        // The headings follow the order of play: straight on first, then 25 degrees to either
        // side. All three balls keep the Ice kind.
        Assert.All(
            Pinball.PlayedBalls.Zip([0f, 25f, -25f]),
            pair => Assert.Equal(pair.Second, HeadingOf(pair.First), 1.5f)
        );

        Serve(0f, 10.5f, vy: 20f);
        Host.Run(0.3f);
        // The multiplier is spent for this round, so the second ball passes unchanged: 3 + 1 = 4.
        Assert.Equal(4, Pinball.ActiveBalls);

        AnnounceNewRound();
        Serve(0f, 10.5f, vy: 20f);
        Host.Run(0.2f);
        // A new round arms it again, and the next ball becomes three: 4 + 3 = 7.
        Assert.Equal(7, Pinball.ActiveBalls);
    }

    [Fact]
    public void Switch_lowers_its_gate_until_its_timer_or_the_round_ends()
    {
        Lay("{ template: pieces/switch-gate }");
        // Shoots a ball at the gate and tells whether it got past y = 18. The ball is destroyed
        // afterwards so that it cannot disturb the next try, and a call takes a quarter of a
        // second of game time.
        bool GetsThrough()
        {
            var ball = Serve(0.3f, 15f, vy: 20f);
            Host.Run(0.25f);
            var isPast = ball.Position.Y > 18f;
            ball.ForceDestroy();
            return isPast;
        }
        void Press()
        {
            var ball = Serve(-4.5f, 12f);
            Host.Step(2);
            ball.ForceDestroy();
        }

        Assert.False(GetsThrough());
        Press();
        // The gate must still be open a little after 7 s and shut by about 8.25 s, counting the
        // quarter second used by the try in between.
        Host.Run(7f);
        Assert.True(GetsThrough());
        Host.Run(1f);
        Assert.False(GetsThrough());
        Press();
        Assert.True(GetsThrough());
        // The second press is still fresh here, so it is the new round that closes the gate and
        // not the timer.
        AnnounceNewRound();
        Assert.False(GetsThrough());
    }

    [Fact]
    public void Timed_pillar_blocks_a_ball_only_while_it_is_up()
    {
        Lay("{ template: pieces/timed-pillar, at: [0, 15] }");
        var pillar = Table.Find<Actionable>();

        foreach (var up in new[] { true, false, true })
        {
            // Waiting for the wanted state first makes the shot independent of the pillar's phase;
            // 2.3 s must be enough for each change.
            Host.RunUntil(() => pillar.IsActive == up, 2.3f);
            var ball = Serve(0f, 13f, vy: 20f);
            Host.Run(0.2f);
            Assert.Equal(up, ball.Velocity.Y < 0f);
            ball.ForceDestroy();
        }
    }

    [Fact]
    public void Ball_killer_destroys_a_ball_with_its_death_effect()
    {
        Lay("{ template: pieces/ball-killer, at: [0, 15] }");
        var ball = Serve(0f, 13f, vy: 20f);

        Host.Run(0.2f);

        Assert.Equal([ball], Table.Lost);
        Assert.Contains(
            KilnObject.FindAll<ParticleSystem>(),
            effect => effect.IsPlaying && effect.Name.StartsWith("ball-death")
        );
    }

    [Fact]
    public void Barrel_breaks_at_the_third_hit()
    {
        Lay("{ template: pieces/barrel, at: [0, 15] }");
        var barrel = Table.Find<Destroyable>();

        for (var shot = 0; shot < 3; shot++)
        {
            // Checked before each shot, so the barrel has to survive the first two hits as well as
            // break at the third.
            Assert.True(barrel.IsAlive());
            Serve(0f, 13f, vy: 20f);
            Host.Run(0.15f);
        }

        Assert.False(barrel.IsAlive());
    }

    [Fact]
    public void Watcher_follows_the_first_ball()
    {
        Lay("{ template: pieces/watcher, at: [0, 20] }");
        var first = Serve(3f, 10f);
        Serve(-3f, 10f);

        // The second ball is served later and must not take over the gaze.
        Assert.Same(first.Transform, Table.Find<EyeLookatBall>().GetComponent<Eyes>().Target);
    }

    [Fact]
    public void Trigger_with_a_cooldown_ignores_what_comes_meanwhile()
    {
        Lay(
            "{ at: [0, 15], components: { CircleCollider2D: { isTrigger: true }, BallKiller: { waitDelay: true, delay: 0.5 } } }"
        );

        // Shots come 0.3 s apart against a cooldown of 0.5 s. The second arrives about 0.3 s after
        // the first kill and is ignored; the third arrives about 0.6 s after it and is destroyed.
        foreach (var lost in new[] { 1, 1, 2 })
        {
            Serve(0f, 13.5f, vy: 20f);
            Host.Run(0.3f);
            Assert.Equal(lost, Table.Lost.Count);
        }
    }

    [Fact]
    public void Trigger_switched_off_during_its_cooldown_opens_again()
    {
        Lay(
            "{ at: [0, 15], components: { CircleCollider2D: { isTrigger: true }, BallKiller: { waitDelay: true, delay: 0.5 } } }"
        );
        var killer = Table.Find<BallKiller>().SceneObject;
        Serve(0f, 13.5f, vy: 20f);
        Host.Run(0.3f);
        // The killer is switched off while its cooldown still runs and stays off for longer than
        // the rest of it. It must not remain closed once it is on again, hence the second loss.
        killer.SetActive(false);
        Host.Run(0.5f);
        killer.SetActive(true);

        Serve(0f, 13.5f, vy: 20f);
        Host.Run(0.3f);
        Assert.Equal(2, Table.Lost.Count);
    }

    /// <summary>
    /// The second text is a word the error must contain, so that it names the missing partner or
    /// the bad value as well as the broken content.
    /// </summary>
    [Theory]
    [InlineData("components: { BallDispatcher: }", "Zone2D")]
    [InlineData("{ extends: pieces/multiplier, set: { BallMultiplier: { count: 0 } } }", "count")]
    [InlineData("components: { CircleCollider2D: , DirectionalBump: }", "hitbox")]
    public void Piece_that_cannot_work_is_a_content_error(string yaml, string named)
    {
        UseGameContent();
        AddContent("test/broken", yaml);

        Assert.Contains(ContentCheck.Run(), error => error.StartsWith("test/broken") && error.Contains(named));
    }

    [Fact]
    public void Timed_switch_springs_back_on_time_over_a_ball_and_waits_for_a_new_one()
    {
        // The wide radius lets a ball dropped at the centre stay over the switch while the timer
        // runs out.
        Lay(
            "{ template: pieces/switch, at: [0, 14], set: { SimpleTrigger: { timerDuration: 0.5 }, CircleCollider2D: { radius: 5 } } }"
        );
        var (pressed, released) = Count(Table.Find<SimpleTrigger>());
        Ball Onto()
        {
            var ball = Serve(0f, 14f);
            Host.Step(2);
            return ball;
        }

        Onto().ForceDestroy();
        Host.Run(0.2f);
        var lingering = Onto();
        Host.Run(0.4f);
        // About 0.6 s after the first press the switch has sprung back, although the second ball
        // is still over it. That ball neither extends the timer nor counts as a press.
        Assert.Equal((1, 1), (pressed(), released()));
        lingering.ForceDestroy();
        Host.Step(2);
        // Taking the lingering ball away is not a press either; it takes a newly arriving ball to
        // make the second one.
        Assert.Equal(1, pressed());
        Onto();
        Assert.Equal((2, 1), (pressed(), released()));
    }

    [Fact]
    public void Latching_switch_keeps_what_passes_until_it_is_reset_and_a_reset_always_tells()
    {
        Lay("{ template: pieces/switch, at: [0, 14], set: { SimpleTrigger: { resetTriggerMode: Persistent } } }");
        var trigger = Table.Find<SimpleTrigger>();
        var (pressed, released) = Count(trigger);

        var ball = Serve(0f, 14f);
        Host.Step(2);
        ball.ForceDestroy();
        Host.Run(2f);
        // Two seconds after the ball has gone there is still no release, so this mode does not
        // reset by itself.
        Assert.Equal((1, 0), (pressed(), released()));

        // The second reset finds the switch already up and still raises the event, which gives two
        // releases for one press.
        trigger.ForceReset();
        trigger.ForceReset();
        Assert.Equal((1, 2), (pressed(), released()));
        Assert.False(trigger.GetComponent<Animator>().GetBool("IsDown"));
    }

    [Fact]
    public void Pattern_switches_on_time_and_a_new_round_adds_a_switch_of_its_own()
    {
        Lay();
        var start = Time.Now;
        var piece = Spawn<Actionable>(
            """
            at: [0, 30]
            components:
              CircleCollider2D:
              Actionable: { animatedTransform: . }
              ActionablePattern: { activeDuration: 2, inactiveDuration: 1 }
              ResetActionableOnNewRound: { resetState: false }
            """
        );
        // The starting state is entered by hand, as the handler is attached only after the piece
        // exists.
        List<(bool, float)> switches = [(piece.IsActive, 0f)];
        piece.StateChanged += on => switches.Add((on, MathF.Round(Time.Now - start, 1)));

        Host.Run(4.5f);
        // Starting inactive, the pattern waits 1 s, stays on for 2 s and repeats, which puts the
        // changes at 1, 3 and 4.
        Assert.Equal([(false, 0f), (true, 1f), (false, 3f), (true, 4f)], switches);
        AnnounceNewRound();
        Host.Run(1.2f);
        // The new round at 4.5 switches the piece off in the middle of its active time, and it
        // comes on again one second later.
        Assert.Equal([(false, 4.5f), (true, 5.5f)], switches[4..6]);
        Host.Run(0.6f);
        // The change at 6 is the end of the active time that began at 4: 4 + 2 = 6. The round did
        // not restart that timing.
        Assert.Equal((false, 6f), switches[6]);
    }

    /// <summary>
    /// Returns functions and not numbers, because the counts go on changing after this method
    /// returns. The handlers and the returned functions share the same captured variables, so a
    /// later call reads the present count.
    /// </summary>
    private static (Func<int> Pressed, Func<int> Released) Count(SimpleTrigger trigger)
    {
        var (pressed, released) = (0, 0);
        trigger.Triggered += () => pressed++;
        trigger.TriggerReseted += () => released++;
        return (() => pressed, () => released);
    }
}
