/*
 * Checks how a save asset is written, read back and protected against damaged files, with
 * DiarySave as the asset and slots/diary.save under the data folder as its file. A test typically
 * loads the authored asset, puts some content or odd entry at FilePath, then calls Load and Save
 * and compares values, hooks, log lines and the files left behind. A failed load resets the asset
 * and, where it can, keeps the bad file under a .corrupt name; where it cannot, later saves leave
 * the file alone. Expected errors are announced with ExpectError before the call that logs them.
 */
using System.Text;
using QuillonTools.Core.Save;

namespace Toolkit.Tests;

public class SaveDataTests : EngineTest
{
    private const string Authored = "{ asset: DiarySave, saveConfig: { directory: slots, fileName: diary }, best: 3 }";

    /// <summary>
    /// Contents that must fail as a whole. Several give Best as 9 before the damage, so a value
    /// read too early would show. The last row nests lists 100,000 deep, which could overflow the
    /// stack of a reader that recursed that far, and that would end the process.
    /// </summary>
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

    public static TheoryData<string> OddKinds => [.. OddFile.Kinds];

    /// <summary>
    /// Has to agree with the directory and file name in Authored; the save extension is the
    /// configuration's default.
    /// </summary>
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

        // Comparing bytes also rules out a byte order mark or a line break at the end. Enum values
        // are stored as numbers, so Friday is 5.
        Assert.Equal(
            """{"_version":0,"saveConfig":{"directoryMode":0,"directory":"slots","fileName":"diary","fileExtension":"save"},"Best":3,"Run":{"Hp":7,"Experience":0.1,"Met":[5]}}"""u8.ToArray(),
            File.ReadAllBytes(FilePath)
        );
        Restart(() =>
        {
            var next = Load<DiarySave>(Authored);
            Assert.True(next.Load());
            Assert.Equal((7, 0.1f, DayOfWeek.Friday), (next.Run.Hp, next.Run.Experience, next.Run.Met.Single()));
            // A load that succeeds does not call ResetData, so the list has no "reset" in it.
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
        // The load that finds no file must not create one, nor leave a .corrupt copy behind.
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
        // Best is the authored 3 and not the 9 in the file, and Hp is the 10 that ResetData sets.
        Assert.Equal((3, 10), (save.Best, save.Run.Hp));

        // Once the bad file has been kept aside, saving works again, and must not touch the kept
        // copy.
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
            // Puts a readable file back in place, so each round damages a file anew, as separate
            // accidents would.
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
        // A folder takes up the first name, and in the second case a link that leads nowhere takes
        // up the next. Neither may be replaced, so the copy gets number 2 or 3.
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
        // Takes up all the names that the copy could be given, so the damaged file itself is the
        // sole record of its content.
        for (var number = 1; number <= 1000; number++)
            Directory.CreateDirectory(DamagedFile.CopyName(FilePath, number));
        File.WriteAllText(FilePath, """{"Best":999,""");

        Assert.False(save.Load());
        // A changed value makes a forbidden write visible: the file would then hold 5 in place of
        // 999.
        save.Best = 5;
        save.Save();
        save.Save();

        Assert.Equal("""{"Best":999,""", File.ReadAllText(FilePath));
        Assert.EndsWith(
            "At line 1, byte 12. No copy of it could be kept. It is left as it is, and this launch plays without saving it.",
            Assert.Single(Errors)
        );
        // The saved hook runs for both calls although neither writes the file.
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
        // Neither a .corrupt copy nor a temporary file may appear beside the link.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(Path.GetDirectoryName(FilePath)!));
        Assert.Equal((3, 10), (save.Best, save.Run.Hp));
    }

    [Fact]
    public void File_larger_than_any_save_is_moved_aside_unread()
    {
        var save = Load<DiarySave>(Authored);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Setting the length makes a file one byte over the limit without writing its content from
        // here.
        using (var file = File.Create(FilePath))
            file.SetLength(DataFile.MAX_BYTES + 1);
        ExpectError(
            $"[Save] Error, fail to load file at {FilePath}: It holds {DataFile.MAX_BYTES + 1} bytes, more than the {DataFile.MAX_BYTES} that such a file may hold. It is kept in {FilePath}.corrupt."
        );

        Assert.False(save.Load());

        // The oversized file is moved and not copied, so its old name is free until the next save.
        Assert.False(Path.Exists(FilePath));
        Assert.Equal(DataFile.MAX_BYTES + 1, new FileInfo(FilePath + ".corrupt").Length);
        save.Save();
        Assert.True(save.Load());
    }

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void Save_file_that_is_no_regular_file_is_named_in_one_line_left_as_it_is_and_never_waited_on(string kind)
    {
        Assert.SkipUnless(OddFile.IsSupported, "Pipes, sockets and devices are made as Linux makes them.");
        var save = Load<DiarySave>(Authored);
        OddFile.Make(kind, FilePath);
        var folder = Path.GetDirectoryName(FilePath)!;
        // Taken before the load, so that a copy or temporary file left by the load or the save
        // would show as a difference.
        var entries = Directory.GetFileSystemEntries(folder);
        ExpectError(
            $"[Save] Error, fail to load file at {FilePath}: It is {OddFile.Described(kind)}, not a regular file. It is left as it is, and this launch plays without saving it."
        );

        // Opening a pipe for reading normally blocks on Linux until something opens it for
        // writing. Load and Save therefore run inside Unstuck, and its result has to say that
        // neither got stuck.
        var waited = OddFile.Unstuck(
            () =>
            {
                Assert.False(save.Load());
                save.Best = 5;
                save.Save();
            },
            FilePath
        );

        Assert.False(waited);
        // The save that is skipped adds no second error to the one from the load.
        Assert.Single(Errors);
        Assert.Equal(OddFile.Standing(kind), RegularFile.KindAt(FilePath));
        Assert.Equal(entries.Order(), Directory.GetFileSystemEntries(folder).Order());
        Assert.Equal(10, save.Run.Hp);
    }

    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    [InlineData("socket")]
    [InlineData("file left by a crash")]
    public void Save_is_written_anew_whatever_stands_at_its_temporary_name(string kind)
    {
        Assert.SkipUnless(OddFile.IsSupported, "Pipes and sockets are made as Linux makes them.");
        // A save is written under this name first and then takes the place of the real file, so
        // whatever stands here is in its way.
        var temporary = FilePath + ".tmp";
        var victim = Path.Join(DataFolder, "victim.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(victim, "precious");
        if (kind == "link")
            File.CreateSymbolicLink(temporary, victim);
        else if (kind == "file left by a crash")
            File.WriteAllText(temporary, """{"Best":""");
        else
            OddFile.Make(kind, temporary);
        var save = Load<DiarySave>(Authored);
        save.Best = 8;

        Assert.False(OddFile.Unstuck(save.Save, temporary));

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(FileKind.Regular, RegularFile.KindAt(FilePath));
        Assert.Contains("\"Best\":8,", File.ReadAllText(FilePath));
        Assert.False(Path.Exists(temporary));
        // A leftover regular file is what an interrupted save leaves, so it is replaced without a
        // word; the other kinds are named in a warning.
        Assert.Equal(
            kind == "file left by a crash"
                ? []
                :
                [
                    $"{temporary} was a {kind}, not a file of the game's own; it is removed, and the file is written anew.",
                ],
            Warnings
        );
    }

    [Fact]
    public void Number_that_its_field_cannot_hold_resets_that_field_alone()
    {
        var save = Load<DiarySave>(Authored);
        save.Save();
        // Hp is an int and cannot hold 1e40. In Met, 4294967296 is one more than 32 bits can hold
        // and -1.5 is not whole, while 1 and 2 are Monday and Tuesday.
        var text = """{"Best":9,"Run":{"Hp":1e40,"Experience":0.5,"Met":[1,4294967296,2,-1.5]}}""";
        File.WriteAllText(FilePath, text);

        Assert.True(save.Load());

        // The load counts as a success, so ResetData does not run and Hp is 0, not 10.
        Assert.Equal((9, 0, 0.5f), (save.Best, save.Run.Hp, save.Run.Experience));
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Tuesday], save.Run.Met);
        var kept = $"The file as it was is kept in {FilePath}.corrupt.";
        Assert.Equal(
            [
                $"[Save] The field Run.Hp of {FilePath} holds 1e40, which no play makes; it is set to 0. {kept}",
                $"[Save] The field Run.Met[1] of {FilePath} holds 4294967296, which no play makes; it is left out. {kept}",
                $"[Save] The field Run.Met[3] of {FilePath} holds -1.5, which no play makes; it is left out. {kept}",
            ],
            Warnings
        );
        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
    }

    [Fact]
    public void Number_that_its_field_cannot_hold_takes_the_default_and_not_what_an_earlier_load_left()
    {
        var save = Load<DiarySave>(Authored);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, """{"Best":7,"Run":{"Hp":9,"Experience":0.5}}""");
        Assert.True(save.Load());
        // Experience is absent here and keeps the 0.5 of the first load. Best and Hp are present
        // but do not fit, so they become 0 rather than stay at 7 and 9.
        File.WriteAllText(FilePath, """{"Best":1e40,"Run":{"Hp":-1e40}}""");

        Assert.True(save.Load());

        Assert.Equal((0, 0, 0.5f), (save.Best, save.Run.Hp, save.Run.Experience));
        Assert.Equal(
            [
                $"[Save] The field Best of {FilePath} holds 1e40, which no play makes; it is set to 0.",
                $"[Save] The field Run.Hp of {FilePath} holds -1e40, which no play makes; it is set to 0.",
            ],
            Warnings.Select(line => line[..line.IndexOf(" The file as it was", StringComparison.Ordinal)])
        );
    }

    [Theory]
    [InlineData(
        """{"Best":9,"Run":{"Hp":""",
        "Expected depth to be zero at the end of the JSON payload. There is an open JSON object or array that should be closed. At line 1, byte 23."
    )]
    [InlineData(
        """{"Best":9,"Run":{"Hp":"many"}}""",
        "The text does not fit a DiarySave: The field Run.Hp holds \"many\": The requested operation requires an element of type 'Number', but the target element has type 'String'."
    )]
    [InlineData(
        """{"Best":9,"Run":[1]}""",
        "The text does not fit a DiarySave: The field Run holds [1], where an object was expected."
    )]
    [InlineData(
        """{"Best":9,"Run":{"Met":{}}}""",
        "The text does not fit a DiarySave: The field Run.Met holds {}, where a list was expected."
    )]
    [InlineData(
        "\n\n   {\"Best\":9,}",
        "The JSON object contains a trailing comma at the end which is not supported in this mode. Change the reader options. At line 3, byte 14."
    )]
    public void Damaged_file_is_told_of_in_one_line_that_says_what_is_wrong_and_where_it_is_kept(
        string text,
        string reason
    )
    {
        var save = Load<DiarySave>(Authored);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, text);
        ExpectError($"[Save] Error, fail to load file at {FilePath}");

        Assert.False(save.Load());

        Assert.Equal(
            $"[Save] Error, fail to load file at {FilePath}: {reason} It is kept in {FilePath}.corrupt.",
            Assert.Single(Errors)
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
        // The file names the victim as its own location. Best is taken from it, but the location
        // has to stay the one authored in the asset, or the next save would overwrite the victim.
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
        // A folder at the temporary name makes the write fail before the real file is touched.
        // Unlike a link or a pipe there, it is not cleared away.
        Directory.CreateDirectory(FilePath + ".tmp");
        ExpectError($"[Save] Error, fail to write file at {FilePath}");

        save.Best = 50;
        save.Save();

        Assert.Equal(before, File.ReadAllText(FilePath));
        // The hook runs after the failed write too, so it does not tell that the file was written.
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

        // The authored level is 4, but with no file on disk the load resets it to 0.
        Assert.Equal(0, SaveMaster.GetSave<ScriptableSaveData>().currentLevel);
        Assert.Equal(["reset", "loaded"], SaveMaster.GetSave<DiarySave>().Hooks);
        // DiarySave derives from ConfiguredSaveData, yet asking for the base class must not find
        // it.
        Assert.Null(SaveMaster.GetSave<ConfiguredSaveData>());
    }

    private sealed class DiarySave : ConfiguredSaveData
    {
        public int Best;
        public RunRecord Run = new();

        public List<string> Hooks { get; } = [];

        /// <summary>
        /// Leaves Best alone, so after a reset the tests can still see the authored 3. Hp becomes
        /// 10, which differs from a new record's 0 and so tells a reset from a plain default.
        /// </summary>
        public override void ResetData()
        {
            Run = new RunRecord { Hp = 10 };
            Hooks.Add("reset");
        }

        /// <summary>
        /// Runs after a failed load as well, following the reset.
        /// </summary>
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
