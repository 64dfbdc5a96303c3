/*
 * Stages the README's pictures in a headless session and checks the state of the game at each,
 * without drawing. Stage moves the game on from picture to picture, and Panel.Now copies what
 * matters at that moment into a record of plain values. The checks run afterwards on those
 * records: some hold for every picture, some from stage 6 on, and some only where no deal of cards
 * covers the board.
 */
using Isolation;
using Menus;
using Playtest;

namespace Playthrough;

/// <summary>The README's pictures, as the game stands at the moment each is taken; the drawing itself is left out.</summary>
public class ReadmeShotsTests
{
    [Fact]
    public void Late_pictures_show_a_run_as_it_comes_there_after_a_finished_first_run_with_nothing_floating()
    {
        // The session lives in a context of its own, and only the panels leave it; they hold just
        // text and numbers, so they can be read once the session's folder is gone.
        var panels = FreshContext.Run(() =>
        {
            using var dataFolder = new TemporaryFolder();
            var session = new HeadlessSession(dataFolder.Path);
            session.UseGameContent();
            Studio.StartAsLaunch();
            // Select is lazy, so each panel is read while the game stands at its picture. Listing
            // the stages first and reading them later would show the last state in every panel.
            var taken = new ReadmeShots().Stage(session.Host).Select(Panel.Now).ToArray();
            session.ThrowIfErrorsWereLogged();
            return taken;
        });

        Assert.All(panels, panel => Assert.Equal("", panel.Floating));
        // The same money in all pictures means that they share one finished first run and that
        // none was taken after a further payout.
        Assert.Single(panels.Select(panel => panel.Money).Distinct());
        Assert.True(panels[0].Money > 0, "no money came from the first run");
        // Level and balls may trail the stage by two at most: at stage 8, level 6 and 6 balls are
        // enough.
        foreach (var late in panels.Where(panel => panel.Stage >= 6))
        {
            Assert.True(late.Hp < late.MaxHp, $"{late.Name}: a run that has come this far has lost health");
            Assert.True(late.Level >= late.Stage - 2, $"{late.Name}: level {late.Level} at stage {late.Stage}");
            Assert.True(late.Balls >= late.Stage - 2, $"{late.Name}: {late.Balls} balls at stage {late.Stage}");
        }
        foreach (var play in panels.Where(panel => !panel.IsDeal))
        {
            Assert.True(play.Fallen == 0, $"{play.Name}: {play.Fallen} enemies lie dying");
            Assert.True(play.Jumping == 0, $"{play.Name}: {play.Jumping} balls are still in their jump");
            // At least half of the player's balls must be in play; with 5 balls that takes 3, as 2
            // × 2 falls short of 5.
            Assert.True(
                2 * play.OnBoard >= play.Balls,
                $"{play.Name}: {play.OnBoard} of {play.Balls} balls on the board"
            );
            Assert.True(play.Closest >= 1f, $"{play.Name}: two balls overlap, {play.Closest:F2} widths apart");
        }
    }

    /// <summary>What a picture shows of the player, of the board, and the texts that float over it.</summary>
    private sealed record Panel(string Name, int Stage, int Level, int Balls, float Hp, float MaxHp, int Money)
    {
        public string Floating { get; init; } = "";

        /// <summary>Whether a deal of cards covers the board.</summary>
        public bool IsDeal { get; init; }

        /// <summary>Enemies still on the board after their last hit.</summary>
        public int Fallen { get; init; }

        public int OnBoard { get; init; }

        /// <summary>Balls that fly in from the mage, or back to him, and have not touched the board.</summary>
        public int Jumping { get; init; }

        /// <summary>The distance between the two closest balls, in balls' widths.</summary>
        public float Closest { get; init; } = float.PositiveInfinity;

        public static Panel Now(string name)
        {
            var player = Player.Instance;
            var floating = KilnObject.FindAll<Text3DPopup>().Where(text => text.IsActiveAndEnabled);
            // Only active balls count as on the board, while the Balls figure below comes from the
            // inventory and includes those not in play.
            var balls = KilnObject.FindAll<Ball>().Where(ball => ball.IsActiveAndEnabled).ToArray();
            var places = balls.Select(ball => ball.Transform.Position.XY).ToArray();
            var closest = float.PositiveInfinity;
            // Compares each pair once. The distance is divided by a ball's diameter, so 1 means
            // that two balls of one size just touch and less means that they overlap. With fewer
            // than two balls it stays infinite and passes the check.
            for (var i = 0; i < balls.Length; i++)
            for (var j = i + 1; j < balls.Length; j++)
                closest = MathF.Min(
                    closest,
                    Vector2.Distance(places[i], places[j]) / (2f * balls[i].GetComponent<CircleCollider2D>().Radius)
                );
            // Stage and level are counted from 0 in the game and shown from 1 here, so a run with
            // no stage behind it is at stage 1.
            return new Panel(
                name,
                PlayerSave.Current.RunProgression.Last + 1,
                player.XpLevel.Level + 1,
                player.BallInventory.Balls.Count,
                player.PlayerAvatar.Hp.Value,
                player.PlayerAvatar.Hp.Max,
                (int)PlayerSave.Current.Money.Value
            )
            {
                IsDeal = PowerupChoiceMenu.Instance.IsShownOrAlmost,
                Fallen = EnemyMaster.Enemies.Count(enemy => enemy.Hp.Value <= 0f),
                OnBoard = balls.Length,
                Jumping = balls.Count(ball => !ball.IsInteractive),
                Closest = closest,
                Floating = string.Join(
                    ", ",
                    floating.Select(text => text.GetComponentsInChildren<Label>().First().Text)
                ),
            };
        }
    }
}
