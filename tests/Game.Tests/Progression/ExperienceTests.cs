/*
 * Checks how experience turns into levels, first on the bare curve and then through
 * ExperienceHandler, with its events and log lines.
 */
namespace Game.Tests.Progression;

public class ExperienceTests : EngineTest
{
    [Fact]
    public void Default_curve_is_quadratic_and_ends_at_its_last_level()
    {
        var curve = Load<XpProgression>("asset: XpProgression");

        // Level n begins at 2 * n * n: 8 for level 2 and 19602 for level 99, the last.
        Assert.Equal(
            [-1, 0, 1, 1, 2, 98, 99, 99],
            new[] { -1, 1, 2, 7, 8, 19601, 19602, 50000 }.Select(curve.GetLevelFromXP)
        );
        // Level 1 spans 2 to 8, so 5 lies halfway; past the last level the progress stays at 1.
        Assert.Equal((0.5f, 1f), (curve.GetProgressBetweenLevels(5, 1), curve.GetProgressBetweenLevels(50000, 99)));
        Assert.Equal((6, -398), (curve.GetNextXpBetweenSteps(1), curve.GetNeededXpToNextLevel(20000, 99)));
    }

    [Fact]
    public void Gain_across_levels_is_one_level_up_and_a_restored_total_is_none()
    {
        UseGameContent();
        AddContent("settings/experience", "asset: XpProgression");
        Engine.RunStartupHooks();
        var experience = Spawn<ExperienceHandler>("components: { ExperienceHandler: }");
        List<int> levelUps = [];
        experience.LeveledUp += levelUps.Add;

        experience.SetProgression(7, callEvents: false);
        experience.AddToProgression(13);
        experience.AddToProgression(-99);

        // 7 is level 1, restored without an event; 7 + 13 = 20 passes 18, the start of level 3.
        Assert.Equal([3], levelUps);
        Assert.Equal(0, experience.Experience);
        Assert.Equal(
            ["Rank level up to 1", "Rank level up to 3", "Rank level up to 0"],
            Infos.Where(line => line.StartsWith("Rank"))
        );
    }
}
