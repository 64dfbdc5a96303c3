using System.Text;
using QuillonTools.Core.Save;

namespace Toolkit.Tests;

public class SaveDataTests : EngineTest
{
    private const string Authored = "{ asset: DiarySave, saveConfig: { directory: slots, fileName: diary }, best: 3 }";

    public static TheoryData<byte[]> UnreadableFiles =>
        [
            new byte[] { 0xff, 0xfe, 0x00, 0xd8, 0x01, 0x80, 0x00 },
            .. new[]
            {
                """{"Best":9,"Run":{"Hp":""",
                """{"Best":9,"Run":{"Hp":"many"}}""",
                """{"Best":9,"Run":{"Hp":1e40}}""",
                """{"Best":9,"Run":{"Met":[1,{}]}}""",
                """{"_version":null,"saveConfig":null,"Best":null,"Run":null}""",
                "",
                "null",
                "[1,2]",
                new string('\0', 200),
                """{"Best":9,"x":""" + new string('[', 100_000) + new string(']', 100_000) + "}",
            }.Select(Encoding.UTF8.GetBytes),
        ];

    private string FilePath => Path.Join(DataFolder, "slots", "diary.save");

    [Fact]
    public void Save_is_one_line_of_its_fields_that_the_next_launch_reads_back()
    {
        var save = Load<DiarySave>(Authored);
        save.Run = new DiarySave.RunRecord
        {
            Hp = 7,
            Experience = 0.1f,
            Met = [DayOfWeek.Friday],
        };
        save.Save();

        Assert.Equal(
            """{"_version":0,"saveConfig":{"directoryMode":0,"directory":"slots","fileName":"diary","fileExtension":"save"},"Best":3,"Run":{"Hp":7,"Experience":0.1,"Met":[5]}}"""u8.ToArray(),
            File.ReadAllBytes(FilePath)
        );
        Restart(() =>
        {
            var next = Load<DiarySave>(Authored);
            Assert.True(next.Load());
            Assert.Equal((7, 0.1f, DayOfWeek.Friday), (next.Run.Hp, next.Run.Experience, next.Run.Met.Single()));
            Assert.Equal(["loaded"], next.Hooks);
        });
    }

    [Fact]
    public void Missing_or_deleted_file_resets_the_asset_quietly()
    {
        Load<DiarySave>(Authored).Save();
        var save = Load<DiarySave>(Authored);
        save.DeleteFileInEditor();

        Assert.False(save.Load());
        Assert.Equal(["reset", "loaded"], save.Hooks);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    [Theory, MemberData(nameof(UnreadableFiles))]
    public void Unreadable_file_is_kept_aside_and_leaves_none_of_its_values(byte[] content)
    {
        var save = Load<DiarySave>(Authored);
        save.Save();
        File.WriteAllBytes(FilePath, content);
        ExpectError($"[Save] Error, fail to load file at {FilePath}");

        Assert.False(save.Load());
        Assert.Equal((3, 10), (save.Best, save.Run.Hp));

        save.Save();
        Assert.True(save.Load());
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".corrupt"));
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_a_name_of_its_own()
    {
        var save = Load<DiarySave>(Authored);
        ExpectError($"[Save] Error, fail to load file at {FilePath}");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

        foreach (var coins in new[] { "120", "340", "560" })
        {
            File.WriteAllText(FilePath, $$"""{"Best":{{coins}},""");
            Assert.False(save.Load());
            save.Save();
        }

        Assert.Equal(
            ["120", "340", "560"],
            new[] { ".corrupt", ".2.corrupt", ".3.corrupt" }.Select(end => File.ReadAllText(FilePath + end)[8..11])
        );
    }

    [Fact]
    public void File_cannot_choose_where_the_next_save_goes()
    {
        var victim = Path.Join(DataFolder, "victim.txt");
        var save = Load<DiarySave>(Authored);
        save.Save();
        File.WriteAllText(victim, "precious");
        File.WriteAllText(FilePath, $$"""{"saveConfig":{{Json.Write(new FileConfiguration(victim))}},"Best":8}""");

        Assert.True(save.Load());
        save.Save();

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Contains("""fileName":"diary","fileExtension":"save"},"Best":8""", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Failed_write_is_logged_and_leaves_the_old_file_whole()
    {
        var save = Load<DiarySave>(Authored);
        save.Save();
        var before = File.ReadAllText(FilePath);
        Directory.CreateDirectory(FilePath + ".tmp");
        ExpectError($"[Save] Error, fail to write file at {FilePath}");

        save.Best = 50;
        save.Save();

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(["saved", "saved"], save.Hooks);
    }

    [Fact]
    public void Registry_loads_every_save_and_finds_one_by_its_exact_class()
    {
        AddContent("saves/diary", Authored);
        AddContent(
            "resources/SaveMaster",
            "{ asset: SaveMaster, saves: [{ type: ScriptableSaveData, currentLevel: 4 }, saves/diary] }"
        );
        Engine.RunStartupHooks();

        SaveMaster.LoadAll();

        Assert.Equal(0, SaveMaster.GetSave<ScriptableSaveData>().currentLevel);
        Assert.Equal(["reset", "loaded"], SaveMaster.GetSave<DiarySave>().Hooks);
        Assert.Null(SaveMaster.GetSave<ConfiguredSaveData>());
    }

    private sealed class DiarySave : ConfiguredSaveData
    {
        public int Best;
        public RunRecord Run = new();

        public List<string> Hooks { get; } = [];

        public override void ResetData()
        {
            Run = new RunRecord { Hp = 10 };
            Hooks.Add("reset");
        }

        protected override void OnAfterLoad() => Hooks.Add("loaded");

        protected override void OnAfterSave() => Hooks.Add("saved");

        [Serializable]
        public sealed class RunRecord
        {
            public int Hp;
            public float Experience;
            public List<DayOfWeek> Met = [];
        }
    }
}
