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

    [Theory]
    [InlineData(".corrupt")]
    [InlineData(".corrupt", ".2.corrupt")]
    public void Damaged_file_is_kept_under_the_first_name_that_nothing_has_taken(params string[] taken)
    {
        var save = Load<DiarySave>(Authored);
        ExpectError($"[Save] Error, fail to load file at {FilePath}");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        Directory.CreateDirectory(FilePath + taken[0]);
        if (taken.Length > 1)
            File.CreateSymbolicLink(FilePath + taken[1], Path.Join(DataFolder, "gone"));
        File.WriteAllText(FilePath, """{"Best":999,""");

        Assert.False(save.Load());
        save.Save();

        Assert.Equal("""{"Best":999,""", File.ReadAllText(DamagedFile.CopyName(FilePath, taken.Length + 1)));
        Assert.True(save.Load());
    }

    [Fact]
    public void Damaged_file_that_cannot_be_kept_is_never_written_over_and_is_told_of_once()
    {
        var save = Load<DiarySave>(Authored);
        ExpectError($"[Save] Error, fail to load file at {FilePath}");
        ExpectError($"[Save] Error, fail to keep a copy of the file at {FilePath}");
        for (var number = 1; number <= 1000; number++)
            Directory.CreateDirectory(DamagedFile.CopyName(FilePath, number));
        File.WriteAllText(FilePath, """{"Best":999,""");

        Assert.False(save.Load());
        save.Best = 5;
        save.Save();
        save.Save();

        Assert.Equal("""{"Best":999,""", File.ReadAllText(FilePath));
        Assert.Equal(
            $"[Save] Error, fail to keep a copy of the file at {FilePath}. It is left as it is, and this launch plays without saving it.",
            Assert.Single(Errors, error => !error.StartsWith("[Save] Error, fail to load", StringComparison.Ordinal))
        );
        Assert.Equal(["reset", "loaded", "saved", "saved"], save.Hooks);
    }

    [Fact]
    public void File_that_the_disk_cannot_read_is_named_with_the_reason_and_left_where_it_is_unwritten()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux(),
            "The fault is a read of an unmapped address in the process's memory file."
        );
        var save = Load<DiarySave>(Authored);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Reading it fails with EIO, as a failing disk does; permissions would not stop a test that runs as root.
        File.CreateSymbolicLink(FilePath, "/proc/self/mem");
        ExpectError(
            $"[Save] Error, fail to load file at {FilePath}: Input/output error : '{FilePath}'. It is left as it is, and this launch plays without saving it."
        );

        Assert.False(save.Load());
        save.Save();

        Assert.Equal("/proc/self/mem", new FileInfo(FilePath).LinkTarget);
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(Path.GetDirectoryName(FilePath)!));
        Assert.Equal((3, 10), (save.Best, save.Run.Hp));
    }

    [Theory]
    [InlineData("sparse")]
    [InlineData("endless")]
    public void File_larger_than_any_save_is_moved_aside_unread(string kind)
    {
        Assert.SkipWhen(kind == "endless" && OperatingSystem.IsWindows(), "The endless file is a device of Unix.");
        var save = Load<DiarySave>(Authored);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (kind == "endless")
            File.CreateSymbolicLink(FilePath, "/dev/zero");
        else
        {
            using var file = File.Create(FilePath);
            file.SetLength(DataFile.MAX_BYTES + 1);
        }
        ExpectError($"[Save] Error, fail to load file at {FilePath}: It holds ");

        Assert.False(save.Load());

        Assert.False(Path.Exists(FilePath));
        var kept = new FileInfo(FilePath + ".corrupt");
        Assert.Equal(kind == "endless" ? "/dev/zero" : null, kept.LinkTarget);
        save.Save();
        Assert.True(save.Load());
    }

    [Fact]
    public void Number_that_its_field_cannot_hold_resets_that_field_alone()
    {
        var save = Load<DiarySave>(Authored);
        save.Save();
        var text = """{"Best":9,"Run":{"Hp":1e40,"Experience":0.5,"Met":[1,4294967296,2,-1.5]}}""";
        File.WriteAllText(FilePath, text);

        Assert.True(save.Load());

        Assert.Equal((9, 0, 0.5f), (save.Best, save.Run.Hp, save.Run.Experience));
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Tuesday], save.Run.Met);
        Assert.Equal(
            [
                $"[Save] The field Run.Hp of {FilePath} holds 1e40, which no play makes; it is set to 0.",
                $"[Save] The field Run.Met[1] of {FilePath} holds 4294967296, which no play makes; it is left out.",
                $"[Save] The field Run.Met[3] of {FilePath} holds -1.5, which no play makes; it is left out.",
            ],
            Warnings
        );
        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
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
