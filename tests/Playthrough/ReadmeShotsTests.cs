using Isolation;
using Playtest;

namespace Playthrough;

/// <summary>The README's pictures, as the game stands at the moment each is taken; the drawing itself is left out.</summary>
public class ReadmeShotsTests
{
    [Fact]
    public void Late_pictures_show_a_run_as_it_comes_there_after_a_finished_first_run_with_nothing_floating()
    {
        var panels = FreshContext.Run(() =>
        {
            using var dataFolder = new TemporaryFolder();
            var session = new HeadlessSession(dataFolder.Path);
            session.UseGameContent();
            Studio.StartAsLaunch();
            var taken = new ReadmeShots().Stage(session.Host).Select(Panel.Now).ToArray();
            session.ThrowIfErrorsWereLogged();
            return taken;
        });

        Assert.All(panels, panel => Assert.Equal("", panel.Floating));
        Assert.Single(panels.Select(panel => panel.Money).Distinct());
        Assert.True(panels[0].Money > 0, "no money came from the first run");
        foreach (var late in panels.Where(panel => panel.Stage >= 6))
        {
            Assert.True(late.Hp < late.MaxHp, $"{late.Name}: a run that has come this far has lost health");
            Assert.True(late.Level >= late.Stage - 2, $"{late.Name}: level {late.Level} at stage {late.Stage}");
            Assert.True(late.Balls >= late.Stage - 2, $"{late.Name}: {late.Balls} balls at stage {late.Stage}");
        }
    }

    /// <summary>What a picture shows of the player, and the texts that float over the board.</summary>
    private sealed record Panel(string Name, int Stage, int Level, int Balls, float Hp, float MaxHp, int Money)
    {
        public string Floating { get; init; } = "";

        public static Panel Now(string name)
        {
            var player = Player.Instance;
            var floating = KilnObject.FindAll<Text3DPopup>().Where(text => text.IsActiveAndEnabled);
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
                Floating = string.Join(
                    ", ",
                    floating.Select(text => text.GetComponentsInChildren<Label>().First().Text)
                ),
            };
        }
    }
}
