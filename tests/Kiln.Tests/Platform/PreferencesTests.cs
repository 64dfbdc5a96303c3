/*
 * Checks that preferences survive a restart and that a bad file costs the player as little as
 * possible. Most tests put something at the file's path first, then go through SetString and
 * GetString and look at the folder and the logged warnings. A damaged file is copied aside and
 * replaced, while one that cannot be read or kept is left alone and the values live in memory
 * until the game ends. Since the file is read on first use, it has to be prepared before the first
 * call.
 */
namespace Kiln.Tests;

public class PreferencesTests : EngineTest
{
    private string FilePath => Path.Join(DataFolder, "preferences.json");

    [Fact]
    public void Texts_outlive_the_launch()
    {
        Preferences.SetString("a", "one");
        Preferences.SetString("b", "two");
        Preferences.SetString("a", "three");

        // The later text for "a" wins, and "c", which was never set, gives the fallback.
        Restart(() =>
            Assert.Equal(
                ["three", "two", "none"],
                new[] { "a", "b", "c" }.Select(key => Preferences.GetString(key, "none"))
            )
        );
    }

    /// <summary>
    /// The cases are an empty file, valid JSON that is no object, and an object whose value is a
    /// number and not a text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"a":1}""")]
    public void Damaged_file_counts_as_empty_is_kept_and_is_told_of_once(string content)
    {
        // An older copy takes the first name, so the new one has to go to the second and leave the
        // old one untouched.
        File.WriteAllText(FilePath + ".corrupt", "kept before");
        File.WriteAllText(FilePath, content);

        Assert.Equal("none", Preferences.GetString("a", "none"));
        Preferences.SetString("a", "one");
        Assert.Equal("one", Preferences.GetString("a"));

        Assert.Equal("kept before", File.ReadAllText(FilePath + ".corrupt"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".2.corrupt"));
        // Single also proves that the later calls did not repeat the warning.
        Assert.Equal(
            $"The preferences at {FilePath} could not be read and count as empty; they are kept in {FilePath}.2.corrupt.",
            Assert.Single(Warnings)
        );
    }

    /// <summary>
    /// Pairs each kind of odd file with both names that a save touches: the file itself and the
    /// temporary one beside it.
    /// </summary>
    public static TheoryData<string, string> OddFiles =>
        new(OddFile.Kinds.SelectMany(kind => new[] { ("preferences.json", kind), ("preferences.json.tmp", kind) }));

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void Pipe_device_or_socket_in_place_of_the_file_is_never_waited_on(string name, string kind)
    {
        Assert.SkipUnless(OddFile.IsSupported, "Pipes, sockets and devices are made as Linux makes them.");
        var odd = Path.Join(DataFolder, name);
        OddFile.Make(kind, odd);
        var isTemporary = name.EndsWith(".tmp", StringComparison.Ordinal);

        var waited = OddFile.Unstuck(
            () =>
            {
                Preferences.SetString("a", "one");
                Assert.Equal("one", Preferences.GetString("a"));
            },
            odd
        );

        Assert.False(waited);
        // The file itself is left as it is and not written; what stood at the temporary name is made way for.
        Assert.Equal(isTemporary ? FileKind.None : OddFile.Standing(kind), RegularFile.KindAt(odd));
        Assert.Equal(
            isTemporary
                ? $"{odd} was {OddFile.Standing(kind).Described()}, not a file of the game's own; it is removed, and the file is written anew."
                : $"The preferences at {FilePath} could not be read, and are left as they are; until the next launch they count as empty: It is {OddFile.Described(kind)}, not a regular file.",
            Assert.Single(Warnings)
        );
        // Only here did the text reach the disk. With an odd file at the main name it was kept in
        // memory alone, so a restart would lose it.
        if (isTemporary)
            Restart(() => Assert.Equal("one", Preferences.GetString("a")));
    }

    [Theory]
    [InlineData("unreadable")]
    [InlineData("damaged, with no name left for a copy")]
    public void File_that_must_not_be_written_over_is_left_as_it_is_and_told_of_once(string kind)
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux(),
            "The fault is a read of an unmapped address in the process's memory file."
        );
        Directory.CreateDirectory(DataFolder);
        if (kind == "unreadable")
            File.CreateSymbolicLink(FilePath, "/proc/self/mem");
        else
        {
            // The JSON breaks off, which makes the file damaged, and folders then block each of
            // the thousand names for a copy. With nowhere to keep it, the file must not be
            // replaced.
            File.WriteAllText(FilePath, "{\"a\":");
            for (var number = 1; number <= 1000; number++)
                Directory.CreateDirectory(DamagedFile.CopyName(FilePath, number));
        }

        Assert.Equal("none", Preferences.GetString("a", "none"));
        Preferences.SetString("a", "one");
        Preferences.SetString("b", "two");

        // Both texts can still be read in this run although neither was written.
        Assert.Equal(("one", "two"), (Preferences.GetString("a"), Preferences.GetString("b")));
        // The link's target is compared and not its content, which cannot be read. A save that
        // replaced the file would have removed the link.
        if (kind == "unreadable")
            Assert.Equal("/proc/self/mem", new FileInfo(FilePath).LinkTarget);
        else
            Assert.Equal("{\"a\":", File.ReadAllText(FilePath));
        Assert.StartsWith(
            $"The preferences at {FilePath} could not be read{(kind == "unreadable" ? ", and are left as they are" : " and count as empty; they could not be moved aside")}",
            Assert.Single(Warnings)
        );
    }

    [Fact]
    public void Null_text_reads_as_the_fallback_and_keeps_the_file()
    {
        File.WriteAllText(FilePath, """{"a":null,"b":"two"}""");

        // A null counts as a missing text and not as damage, so "b" is still read and no copy
        // appears in the folder.
        Assert.Equal(("none", "two"), (Preferences.GetString("a", "none"), Preferences.GetString("b")));
        Assert.Equal([FilePath], Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void Failed_write_is_logged_and_leaves_no_temporary_file()
    {
        // A folder at the file's path makes the write fail. GetFiles does not list folders, so the
        // empty result below speaks only of a leftover temporary file.
        Directory.CreateDirectory(FilePath);
        ExpectError("The preferences could not be written");

        Preferences.SetString("a", "one");

        Assert.Empty(Directory.GetFiles(DataFolder));
    }
}
