using Bots;

namespace Playthrough;

public class EnduranceTests : EngineTest
{
    [Fact]
    public void Runs_leave_nothing_behind()
    {
        var game = Launch(new RunPlan(Skill.Casual, Seed: 1));
        (Census Held, string[] InScenes) After(int runs)
        {
            for (var i = 0; i < runs; i++)
                Assert.Empty(game.PlayRun().Faults);
            Host.Run(10f);
            // Screens and pools are made on first use and grow to their busiest moment, so only the rest can be compared.
            var roots = Scenes.All.SelectMany(scene => scene.Roots).Where(root => root.Name != "AudioPool");
            return (Census.Take(), [.. roots.Select(root => $"{root.Name}: {root.Tree().Count()}")]);
        }

        var (early, late) = (After(1), After(3));

        Assert.Equal(early.InScenes, late.InScenes);
        Assert.Equal(early.Held.StaticListeners.Order(), late.Held.StaticListeners.Order());
        // A few last references, such as the last hit, reach into a level or two; a level has some hundreds of objects.
        Assert.InRange(late.Held.DeadObjects, 0, 1500);
    }

    [Fact]
    public void Damaged_saves_are_set_aside_and_the_game_plays_on()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Join(DataFolder, "player.save"), """{"_version":0,"Money":{"_va""");
        File.WriteAllBytes(Path.Join(DataFolder, "user.save"), [0, 255, 254, 7]);
        ExpectError("[Save] Error, fail to load file at");

        PlayFirstLevel();

        Assert.Equal(2, Directory.GetFiles(DataFolder, "*.corrupt").Length);
        Assert.True(PlayerSave.Current.Load());
    }

    public static TheoryData<string, string> OddDataFiles =>
        new(
            from name in new[]
            {
                "player.save",
                "user.save",
                "preferences.json",
                "player.save.tmp",
                "user.save.tmp",
                "preferences.json.tmp",
                "analytics.jsonl",
            }
            // A link is followed alike for every name, as the tests of each file show.
            from kind in OddFile.Kinds.Except(["pipe behind a link"])
            select (name, kind)
        );

    [Theory]
    [MemberData(nameof(OddDataFiles))]
    public void Pipe_device_or_socket_in_place_of_a_data_file_is_named_once_and_the_game_plays_on(
        string name,
        string kind
    )
    {
        Assert.SkipUnless(OddFile.IsSupported, "Pipes, sockets and devices are made as Linux makes them.");
        var odd = Path.Join(DataFolder, name);
        OddFile.Make(kind, odd);
        if (name.EndsWith(".save", StringComparison.Ordinal))
            ExpectError(
                $"[Save] Error, fail to load file at {odd}: It is {OddFile.Described(kind)}, not a regular file."
            );

        Assert.False(OddFile.Unstuck(PlayFirstLevel, odd));

        Assert.Single(
            Logged,
            line => line.Level >= LogLevel.Warning && line.Text.Contains(odd, StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Data_folder_that_cannot_be_written_is_reported_and_the_game_plays_on()
    {
        // A file in the folder's place stops every write, also for a user whom permissions would not stop.
        Directory.Delete(DataFolder, recursive: true);
        File.WriteAllText(DataFolder, "");
        ExpectError(DataFolder);
        try
        {
            PlayFirstLevel();
        }
        finally
        {
            File.Delete(DataFolder);
            Directory.CreateDirectory(DataFolder);
        }

        Assert.Contains(Errors, line => line.StartsWith("[Save] Error, fail to write file at"));
    }

    private void PlayFirstLevel() =>
        Launch(new RunPlan(Skill.Good, Seed: 1) { FirstRun = true })
            .PlayUntil(() => PlayerSave.Current.RunProgression.Last == 1);

    private Autoplay Launch(RunPlan plan)
    {
        UseGameContent();
        var game = new Autoplay(Host, plan);
        game.Launch();
        return game;
    }
}
