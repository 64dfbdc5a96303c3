/*
 * Drives the hero's level, combo, ball inventory and health, and reads back what the menus over
 * the table show for them. Most tests launch the game, open one menu and change the hero's state,
 * then look at texts, colours and sizes through Texts, Part and Shows. The gauge's thresholds are
 * tried on a gauge spawned by itself, without a launched game. The last test turns to input and
 * checks which clicks reach the flippers through the display.
 */
using Menus;
using SmarterKiln.UI;

namespace Game.Tests.Screens;

public class HudTests : ScreenTest
{
    [Fact]
    public void Level_up_fills_the_bar_until_the_next_orb_arrives()
    {
        Launch();
        var menu = Open(PlayerInfoMenu.Instance);
        var gauge = Part<GaugeUI>(menu, "Experience");
        Assert.Equal(["LEVEL 1"], Texts(menu));

        Hero.XpLevel.LevelUp(1);
        Assert.Equal(["LEVEL 2"], Texts(menu));
        Assert.Equal(1f, gauge.NormalizedValue);

        var orb = new SceneObject("Orb").Transform;
        // The progress is added only when the orb lands after its 1 second of flight. Until then
        // the bar stays full from the level-up; at 1.1 seconds it must have dropped to the real
        // progress, more than nothing but well short of full.
        menu.MoveToXpBar(1, orb, 1f, () => Hero.XpLevel.AddToProgression(1));
        Host.Run(1.1f);

        Assert.InRange(gauge.NormalizedValue, 0.001f, 0.9f);
        Assert.True(RectTransform.Of(gauge).ScreenRect.Contains(Camera.Main!.WorldToScreenPoint(orb.Position).XY));
    }

    [Fact]
    public void Orb_is_collected_where_it_is_while_the_bar_is_hidden()
    {
        Launch();
        var orb = new SceneObject("Orb").Transform;
        var collected = false;

        // The menu is not opened here, so there is no bar to fly to: the callback has to run
        // inside this call, before any frame, and the orb must not move.
        PlayerInfoMenu.Instance.MoveToXpBar(1, orb, 1f, () => collected = true);

        Assert.True(collected);
        Assert.Equal(Vector3.Zero, orb.Position);
    }

    [Fact]
    public void Second_hurt_restarts_the_flash()
    {
        Launch();
        var menu = Open(PlayerInfoMenu.Instance);
        Assert.False(Shows(menu, "Hurt"));

        // The flash lasts more than 0.3 but at most 0.6 seconds. The second check comes 0.6
        // seconds after the first hurt, when only a restarted flash can still show.
        for (var i = 0; i < 2; i++)
        {
            Hero.PlayerAvatar.Hp.Damage(new Damage(1f, Damage.DamageType.Physic));
            Host.Run(0.3f);
            Assert.True(Shows(menu, "Hurt"));
        }

        Host.Run(0.3f);
        Assert.False(Shows(menu, "Hurt"));
    }

    [Fact]
    public void Thresholds_fire_only_on_the_way_down()
    {
        UseGameContent();
        var gauge = Spawn<GaugeUI>(
            """
            extends: ui/gauges/health
            components:
              HpUIFeedbacks:
                text: ./Text
                tresholds:
                  - { value: 0.5, useColorText: true, textColor: "#00ff00" }
                  - { value: 0.25, useColorText: true, textColor: "#ff0000" }
            """
        );
        var text = Part<Label>(gauge, "Text");
        var (plain, green, red) = (text.Color, new Color(0f, 1f, 0f), new Color(1f, 0f, 0f));
        gauge.Init(0f, 100f);

        // On a scale of 0 to 100, 80 is above both thresholds. 20 passes 0.5 and 0.25 at once and
        // the lower one's red wins. Rising to 90 changes nothing, so red stays. 50 lies exactly on
        // 0.5, which counts as reached and gives green.
        foreach (var (value, colour) in new[] { (80f, plain), (20f, red), (90f, red), (50f, green) })
        {
            gauge.UpdateBar(value);
            Assert.Equal(colour, text.Color);
        }

        // Switching the gauge off and on must undo the last threshold's colour.
        gauge.SceneObject.SetActive(false);
        gauge.SceneObject.SetActive(true);
        Assert.Equal(plain, text.Color);
    }

    [Fact]
    public void Ball_list_has_a_row_for_each_kind_in_the_order_acquired()
    {
        Launch();
        BallData fire = new() { Powerup = BallType.Fire };
        BallData ice = new() { Powerup = BallType.Ice };
        Hero.BallInventory.SetInventory([fire, ice, fire, fire]);
        var menu = Open(BallInventoryMenu.Instance);
        Assert.Equal(["x3", "x1"], Texts(menu));
        var height = Part<RectTransform>(menu, "Back").Size.Y;

        // The fourth fire ball raises its row, the ice row stays in its place at zero, and the new
        // kind goes to the end.
        Hero.BallInventory.Add(fire);
        Hero.BallInventory.Remove(ice);
        Hero.BallInventory.Add(new BallData { Powerup = BallType.Split });
        Host.Step(3);

        Assert.Equal(["x4", "x0", "x1"], Texts(menu));
        Assert.True(Part<RectTransform>(menu, "Back").Size.Y > height);
        // The backing has to grow with the rows, not merely be larger than before.
        Assert.Equal(Part<RectTransform>(menu, "Rows").Size.Y, Part<RectTransform>(menu, "Back").Size.Y);
    }

    [Fact]
    public void Combo_shows_above_zero_and_grows()
    {
        Launch();
        var menu = Open(ComboMenu.Instance);
        var count = Part<Label>(menu, "Count");
        Assert.Empty(Texts(menu));

        Hero.ComboCounter.SetCombo(1);
        // The label holds rich text, so the raw string with its size tags is compared.
        Assert.Equal(["1<size=70%>x</size>", "COMBO"], Texts(menu));
        var (size, colour) = (count.FontSize, count.Color);

        Hero.ComboCounter.SetCombo(25);
        Assert.True(count.FontSize > size);
        Assert.NotEqual(colour, count.Color);
        Assert.Equal(count.Color, Part<Label>(menu, "Word").Color);

        Hero.ComboCounter.SetCombo(0);
        Assert.Empty(Texts(menu));
    }

    [Fact]
    public void Badge_counts_pending_level_ups_and_sparkles_only_on_a_rise()
    {
        Launch();
        var menu = Open(LevelupCounterMenu.Instance);
        var sparks = Part<ParticleSystem>(menu, "Sparks");

        Hero.XpLevel.LevelUp(1);
        Hero.XpLevel.LevelUp(1);
        Assert.Equal(["x2"], Texts(menu));
        Assert.True(sparks.IsPlaying);
        // The first burst has to end, or the check after the fall could not tell old sparks from
        // new ones.
        Host.RunUntil(() => !sparks.IsPlaying);

        Hero.PlayerLevelContext.ConsumeLevelup(1);
        Assert.Equal(["x1"], Texts(menu));
        Assert.False(sparks.IsPlaying);

        Hero.PlayerLevelContext.ConsumeLevelup(1);
        Assert.Empty(Texts(menu));
    }

    [Fact]
    public void Only_the_test_buttons_keep_a_click_from_the_flippers_during_play()
    {
        Launch();
        InputFeed.Click(Screen.Size / 2f);
        Host.Run(0.5f);
        // A level badge, a combo and the tutorial are brought up so that each has the chance to
        // swallow a click.
        Hero.XpLevel.LevelUp(1);
        Hero.ComboCounter.SetCombo(12);
        Open(FlipperTutoMenu.Instance);
        var testButtons = TestMenu.Instance.GetComponentsInChildren<Button>().Select(RectTransform.Of).ToArray();
        var (clicks, flips) = (0, 0);
        // Subscribed after the click in the middle of the screen, so that one is not counted.
        FlipperInput.Down += () => flips++;

        // Held still, the round cannot end meanwhile.
        Time.Scale = 0f;
        // Clicks the centres of a grid of 12 columns and 24 rows. For i = 13 that is column 1, row
        // 1, or 0.125 of the width and 0.0625 of the height. Points on a test button are left out
        // of both counts.
        for (var i = 0; i < 12 * 24; i++)
        {
            var point = new Vector2((i % 12 + 0.5f) / 12f, (i / 12 + 0.5f) / 24f) * Screen.Size;
            if (testButtons.Any(button => button.ScreenRect.Contains(point)))
                continue;
            clicks++;
            InputFeed.Click(point);
            Host.Step(3);
        }

        Assert.Equal(clicks, flips);
    }
}
