/*
 * Checks the screens around a run as a player sees them: end screens, options, test buttons, the
 * stage label and the card that introduces an enemy. The tests launch the game, open or click a
 * menu, let the host run for a set time and read back texts, rectangles and menu states. Time
 * matters throughout, as menus slide in and out over several frames. OnBoard links screen
 * positions to the table, and BeOnThirdLevel puts the save at a known point of the run.
 */
using Menus;
using QuillonTools.CameraManager.Scripts;
using QuillonTools.Menus;
using SmarterKiln.UI;

namespace Game.Tests.Screens;

public class FlowScreenTests : ScreenTest
{
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.01f, true)]
    public void Defeat_shows_the_run_beside_the_best_before_it(float best, bool isNewBest)
    {
        Launch();
        BeOnThirdLevel();
        PlayerSave.Current.WorldProgressionScore.SubmitNewScore(best);

        var menu = Open(FailMenu.Instance);
        Host.Run(1.1f);

        var bar = Part<RectTransform>(menu, "Bar").ScreenRect;
        Assert.Equal(isNewBest, Shows(menu, "Record"));
        // The marker sits at the old best, as a share of the bar's width from its left edge, even
        // when this run has beaten it.
        Assert.Equal(bar.X + best * bar.Width, Part<RectTransform>(menu, "Best").ScreenRect.Center.X, 0.5f);
        // Being on the third level means two are done, so the gauge shows 2 out of the number of
        // levels.
        Assert.Equal(2f / RunMaster.GetWorldLevelCount(), Part<GaugeUI>(menu, "Bar").NormalizedValue, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void End_screen_pays_once_at_the_click_and_hides_when_the_coins_have_landed(bool won)
    {
        Launch();
        BeOnThirdLevel();
        var balancing = BalancingSettings.Instance;
        // The level under way counts too, so the third level pays three times the gold per level,
        // plus the bonus for a victory.
        var reward = 3 * balancing.GoldPerLevel + (won ? balancing.BonusGoldOnRunVictory : 0);
        var menu = Open<Menu>(won ? VictoryMenu.Instance : FailMenu.Instance);
        Host.Run(0.5f);
        Assert.Contains($"{reward} <sprite name=coin>", Texts(menu));

        Click(menu, "Continue");
        // A second click while the coins are still flying must not pay again.
        Click(menu, "Continue");

        Assert.Equal([$"{reward}"], Texts(MoneyMenu.Instance));
        // Loading again replaces what is in memory with the file, which proves that the reward was
        // saved at the click and not when the menu hides.
        Assert.True(PlayerSave.Current.Load());
        Assert.Equal(reward, PlayerSave.Current.Money.Value);
        Assert.Equal(Menu.States.Shown, menu.State);
        Host.RunUntil(() => menu.State == Menu.States.Hidden, 3f);
    }

    [Fact]
    public void Options_switch_what_they_show_and_do_not_start_the_level()
    {
        Launch();
        var menu = GameOptionsMenu.Instance;
        Assert.False(Shows(menu, "Panel"));
        Click(menu, "Gear");
        Host.Run(0.5f);

        // The state is read from the service before and after the click, so a row passes only if
        // the setting and its "Yes" mark change together, whatever the setting was at first.
        foreach (
            var (row, isOn) in new (string, Func<bool>)[]
            {
                ("Sound", () => !GameOptionsService.IsSoundMuted),
                ("Music", () => !GameOptionsService.IsMusicMuted),
                ("Rumble", () => GameOptionsService.HapticsEnabled),
            }
        )
        {
            var before = isOn();
            Assert.Equal(before, Shows(Part<Button>(menu, row), "Yes"));
            Click(menu, row);
            Assert.NotEqual(before, isOn());
            Assert.NotEqual(before, Shows(Part<Button>(menu, row), "Yes"));
        }

        Click(menu, "Gear");
        Assert.False(Shows(menu, "Panel"));
        // The clicks on the options must not have passed through as the tap that starts a level.
        Assert.Equal(LevelInfo.LevelState.None, LevelController.Instance.Info.State);
    }

    [Fact]
    public void Test_buttons_do_nothing_while_a_choice_is_under_way()
    {
        Launch();
        var level = LevelController.Instance;

        Click(TestMenu.Instance, "Powerup");
        Click(TestMenu.Instance, "Powerup");
        Click(TestMenu.Instance, "Reload");
        Host.Run(2.5f);
        Assert.False(FlipperInput.IsActive);
        Click(PowerupChoiceMenu.Instance.DealtCards.First());
        Host.Run(2.5f);

        Assert.Single(Infos, line => line.StartsWith("powerup choice proposal"));
        // The same controller is still there, so the reload clicked during the choice was dropped
        // and not put off until later.
        Assert.Same(level, LevelController.Instance);
        Assert.Equal(Menu.States.Hidden, PowerupChoiceMenu.Instance.State);
        Assert.True(FlipperInput.IsActive);

        Click(TestMenu.Instance, "Reload");
        // With the choice over, the same button works and the old level goes.
        Host.RunUntil(() => !level.IsAlive(), 5f);
    }

    [Fact]
    public void Stage_is_counted_from_one()
    {
        Launch();
        Assert.Equal([$"STAGE 1/{RunMaster.GetWorldLevelCount()}"], Texts(StageInfoMenu.Instance));
    }

    [Fact]
    public void Enemy_card_hides_by_its_first_delay_even_when_shown_again()
    {
        Launch();
        var menu = EnemyInfoMenu.Instance;
        menu.HideImmediately();

        menu.ShowAndHide(4f, null, "First");
        Host.Run(3f);
        menu.ShowAndHide(4f, null, "Second");
        Assert.Contains("Second", Texts(menu));
        Assert.True(menu.IsShownOrAlmost);

        // 3 + 1.1 seconds is just past the first delay of 4; a delay counted afresh from the
        // second call would keep the card up until 7.
        Host.Run(1.1f);
        Assert.True(menu.IsHiddenOrAlmost);
    }

    /// <summary>Tables of each setting, with the boss's slingshots and the hourglass's waist among them.</summary>
    [Theory]
    [InlineData("levels/lone")]
    [InlineData("levels/boss")]
    [InlineData("levels/ambush")]
    public void New_enemy_card_hides_nothing_of_the_table(string level)
    {
        const float BallRadius = 0.45f;
        Launch($"{level}, levels/lone");
        // OnBoard goes through the camera, so the points are right only once it has stopped
        // moving.
        Host.RunUntil(() => CameraManager.Instance!.Brain.IsSettled, 5f);
        var menu = EnemyInfoMenu.Instance;
        Assert.Equal(Menu.States.Shown, menu.State);
        var card = Part<RectTransform>(menu, "Card").ScreenRect;
        var rails = KilnObject.FindAll<EdgeCollider2D>().Single(rail => rail.Name == "Rails");
        // The outline is stored in the rails' own space and is brought into world space to compare
        // with the points under the card.
        var table = rails
            .Outline!.Path.Select(point => rails.Transform.TransformPoint(new Vector3(point, 0f)).XY)
            .ToArray();
        var found = new Collider2D[16];

        // The drain lies across the whole width below the flippers: a ball that reaches it is gone already.
        for (var i = 0; i < 10 * 12; i++)
        {
            // Takes the centres of a grid of 10 by 12 cells over the card. i / 10 is a
            // whole-number division that gives the row: i = 23 is column 3, row 2, at 0.35 of the
            // width and about 0.21 of the height.
            var under = OnBoard(card.Min + new Vector2((i % 10 + 0.5f) / 10f, (i / 10 + 0.5f) / 12f) * card.Size);
            Assert.False(Polygons.Contains(table, under), $"the card hides the table at {under}");
            // OverlapCircle fills the shared buffer and returns how many shapes it found; the
            // slice keeps out leftovers from earlier points. The ball's radius is used so that a
            // ball merely touching a shape there counts as hidden too.
            var near = found[..Physics2D.OverlapCircle(under, BallRadius, found)].Where(shape => shape.Name != "Drain");
            Assert.Empty(near.Select(shape => $"{shape.Name} at {under}"));
        }
    }

    [Fact]
    public void Every_enemy_card_fits_its_text()
    {
        Launch();
        var menu = EnemyInfoMenu.Instance;

        // One menu is shown again for the next kind without hiding, with a frame in between before
        // its labels are measured.
        foreach (var kind in Enum.GetValues<EnemyType>())
        {
            var asset = GameDataBase.EnemyDataBase.GetAssetFromType(kind)!;
            menu.ShowAndHide(4f, asset.Icon, asset.Info);
            Host.Step();
            Assert.All(menu.GetComponentsInChildren<Label>(), label => Assert.True(FitsItsBox(label), label.Text));
            Assert.Contains(asset.Info, Texts(menu));
        }
    }

    [Fact]
    public void New_enemy_card_slides_away_in_sight_after_its_time()
    {
        Launch();
        var menu = EnemyInfoMenu.Instance;
        var asset = GameDataBase.EnemyDataBase.GetAssetFromType(EnemyType.Mushroom)!;
        menu.HideImmediately();
        menu.ShowAndHide(4f, asset.Icon, asset.Info);
        var card = Part<RectTransform>(menu, "Card");
        var body = menu.GetComponentsInChildren<Body>().Single().CanvasGroup;
        var (shownFor, inSightWhileGoing) = (0f, 0f);
        while (menu.State != Menu.States.Hidden)
        {
            Host.Step();
            // In sight means that the card's left edge is still within the screen's width and its
            // body has not faded out; a card that vanished at once would add no time here.
            var onScreen = card.ScreenRect.X < Screen.Size.X && body.Alpha > 0.05f;
            if (menu.State == Menu.States.Shown)
                shownFor += Host.FrameSeconds;
            else if (menu.State == Menu.States.Hide && onScreen)
                inSightWhileGoing += Host.FrameSeconds;
        }

        // The delay of 4 seconds runs from the call, so the time spent sliding in is taken off the
        // time fully shown.
        Assert.InRange(shownFor, 3.5f, 3.6f);
        Assert.InRange(inSightWhileGoing, 0.3f, 0.6f);
    }

    [Fact]
    public void New_enemy_card_sparkles_burst_behind_its_title_and_name()
    {
        Launch();
        var menu = EnemyInfoMenu.Instance;
        menu.HideImmediately();
        menu.ShowAndHide(4f, null, "Mushroom");
        Host.RunUntil(() => menu.State == Menu.States.Shown, 2f);
        var contents = new CanvasContents();
        contents.Gather(menu.Transform);
        // Index pairs an item with its place in the gathered drawing order, to be compared with
        // the place of the effect.
        var labels = contents.Items.Index().Where(item => item.Item.Graphic is Label).ToArray();

        var (sparks, _, behind) = Assert.Single(contents.Effects, effect => effect.Effect is ParticleSystem);
        Assert.True(((ParticleSystem)sparks).IsPlaying);
        Assert.NotEmpty(labels);
        // A label at or after the effect's place is drawn over the sparkles; an earlier one would
        // be covered.
        Assert.All(labels, label => Assert.True(label.Index >= behind, $"sparkles over {label.Item.Graphic.Name}"));
    }

    /// <summary>Where the board's plane lies under a point of the screen.</summary>
    private static Vector2 OnBoard(Vector2 screen)
    {
        // Follows the ray to the plane z = 0. From a height of z = -10 with a direction of z =
        // 0.5, the factor is -20, so the point lies 20 directions ahead. The ray must not run
        // parallel to the board, as that divides by zero.
        var ray = Camera.Main!.ScreenPointToRay(screen);
        return (ray.Origin - ray.Direction * (ray.Origin.Z / ray.Direction.Z)).XY;
    }

    private static void BeOnThirdLevel()
    {
        // Levels are counted from 0 here, so 2 is the third. Loading it and then syncing makes the
        // last level and the loaded one agree.
        PlayerSave.Current.RunProgression.SetLevelToLoad(2);
        PlayerSave.Current.RunProgression.SyncLastAndLoaded();
    }
}
