/*
 * Checks how save records and the small values inside them behave at their limits: a missing file,
 * bad numbers or text, a loss larger than the rank, and an equal score. The save tests go through
 * real files in DataFolder, while the date, rank and score tests work on objects in memory.
 */
using Save;

namespace Framework.Tests;

public class SaveRecordTests : EngineTest
{
    [Fact]
    public void User_save_without_a_file_has_the_defaults_and_writes_its_fields_in_order()
    {
        // The asset sets a session count of 9, but the file below holds 0, so a count set in the
        // asset does not reach a new save.
        var save = Load<UserSave>("asset: UserSave\nsaveConfig: { fileName: user }\nsessionCount: 9");
        var date = new DateTime(2024, 3, 7, 14, 5, 9);

        Assert.False(save.Load());
        save.LastTimePlayed.Set(date);
        save.Save();

        Assert.Equal(date, save.LastTimePlayed.Get());
        Assert.Equal(
            """{"_version":0,"saveConfig":{"directoryMode":0,"directory":"","fileName":"user","fileExtension":"save"},"""
                + """ "SessionCount":0,"LastTimePlayed":{"sDate":"03/07/2024 14:05:09"},""".Trim()
                + """ "GameOptions":{"IsSoundMuted":false,"IsMusicMuted":false,"HapticsEnabled":true}}""".Trim(),
            File.ReadAllText(Path.Combine(DataFolder, "user.save"))
        );
    }

    /// <summary>
    /// A stored -1 is taken as 0 and becomes 1, while the largest int stays where it is instead of
    /// wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Session_count_is_never_negative_nor_wraps(int stored, int afterNextLaunch)
    {
        var path = Path.Combine(DataFolder, "user.save");
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(path, $$$"""{"SessionCount":{{{stored}}},"GameOptions":{"IsMusicMuted":true}}""");
        var save = Load<UserSave>("asset: UserSave\nsaveConfig: { fileName: user }");

        Assert.True(save.Load());
        save.CountSession();

        Assert.Equal((afterNextLaunch, true), (save.SessionCount, save.GameOptions.IsMusicMuted));
        // Only the negative count leaves a .corrupt file beside the save, and the music setting is
        // still read from that same file.
        Assert.Equal(stored < 0, File.Exists(path + ".corrupt"));
    }

    [Fact]
    public void Text_that_is_no_date_is_reported_and_reads_as_now()
    {
        ExpectError("cant parse soon");
        var before = DateTime.Now;

        // Arguments are evaluated from left to right, so the upper bound is taken after the date
        // was read.
        Assert.InRange(Json.Read<SerializedDate>("""{"sDate":"soon"}""")!.Get(), before, DateTime.Now);
    }

    [Fact]
    public void Rank_stops_at_zero_and_reports_what_it_really_lost()
    {
        var rank = new RankData();
        var changes = new List<int>();
        rank.ValueChanged += changes.Add;

        rank.Gain(4);
        rank.Remove(1);
        // The rank stands at 3 here, so removing 5 reports -3, the amount really lost.
        rank.Remove(5);

        Assert.Equal([4, -1, -3], changes);
        Assert.Equal(0, rank.Value);
    }

    [Theory]
    [InlineData(0.4f, false, 0.5f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.6f, true, 0.6f)]
    public void Only_a_higher_score_is_kept(float score, bool isBest, float kept)
    {
        var best = new ScoreData { Score = 0.5f };

        Assert.Equal((isBest, kept), (best.SubmitNewScore(score), best.Score));
    }
}
