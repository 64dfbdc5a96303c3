/*
 * Drives a launched game without a display and checks what AnalyticsService writes to the info
 * log. One test plays into a run, changes the player's state and sends two stage reports in a row;
 * the other runs the host at two frame rates and reads the periodic reports. Both get their text
 * through Events, which flattens each logged report to one line.
 */
using System.Text.Json.Nodes;
using Game.Tests.Flow;
using Menus;

namespace Game.Tests.Services;

public class AnalyticsServiceTests : FlowTest
{
    [Fact]
    public void Stage_report_covers_what_happened_since_the_last()
    {
        LaunchAndPlay();
        Press(TestMenu.Instance, "Powerup");
        var card = ChooseCard().IdData!.Id;
        Player.Instance.BallInventory.SetInventory([new(BallType.Default), new(BallType.Fire)]);
        Player.Instance.XpLevel.LevelUp(1);
        // Two thirds of the maximum is 66.7 percent, which the report below gives as player_hp 67.
        Hp.Set(Hp.Max * 2f / 3f);

        AnalyticsService.SendStageData(AnalyticsService.StageEndType.Win);
        // Nothing happens between the two reports, so the second has an empty skill list and a
        // level-up count of 0, while round_count stays 1.
        AnalyticsService.SendStageData(AnalyticsService.StageEndType.Fail);

        var reports = Events("stage_data");
        Assert.Equal(
            "(cumulated_stage_played, 1) (stage_id, 0001) (run_attempt_count, 1) (player_hp, 67) (player_level, 2) "
                + $"(end_type, Win) (current_ball_list, Default,Fire) (new_skill_collected, {card}) (round_count, 1) (levelup_count, 1)",
            reports[0]
        );
        Assert.EndsWith("(new_skill_collected, ) (round_count, 1) (levelup_count, 0)", reports[1]);
        Assert.Contains(
            $"(player_level, 1) (choice, {card}) (proposals_1, {card}) (proposals_2, ",
            Events("skill_data").Single()
        );
    }

    [Fact]
    public void Frame_rate_is_reported_every_ten_seconds_over_the_whole_level()
    {
        Launch();
        AnalyticsService.StartRegisterFps();
        Host.Run(5f);

        // Starting again discards the first 5 seconds: 25 seconds follow, enough for two reports,
        // where 30 would give a third.
        AnalyticsService.StartRegisterFps();
        Host.Run(11f);
        Host.FrameSeconds = 1f / 20f;
        Host.Run(14f);

        var reports = Events("fps_performance");
        Assert.Equal(2, reports.Length);
        Assert.Matches(@"^\(average, (59|60)\)", reports[0]);
        // At 20 seconds the level has had 11 seconds at about 60 frames and 9 at 20, so the
        // average is (660 + 180) / 20 = 42.
        Assert.Matches(@"^\(average, 4\d\) \(min, (19|20)\) \(max, 6[01]\)$", reports[1]);

        // The journal holds the same figures as the log, report after report.
        var journal = File.ReadLines(AnalyticsJournal.FilePath)
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => $"{line["event"]}" == "fps_performance")
            .Select(line =>
                string.Join(' ', line["fields"]!.AsObject().Select(field => $"({field.Key}, {field.Value})"))
            );
        Assert.Equal(reports, journal);
    }

    /// <summary>
    /// The first line of an entry must equal the whole header; the lines after it, one per field,
    /// are joined with spaces.
    /// </summary>
    private string[] Events(string name) =>
        [
            .. Infos
                .Select(line => line.TrimEnd().Split('\n'))
                .Where(lines => lines[0] == "[ANALYTICS] dict event : " + name)
                .Select(lines => string.Join(' ', lines[1..])),
        ];
}
