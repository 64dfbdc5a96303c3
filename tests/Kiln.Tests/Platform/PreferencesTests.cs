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

        Restart(() =>
            Assert.Equal(
                ["three", "two", "none"],
                new[] { "a", "b", "c" }.Select(key => Preferences.GetString(key, "none"))
            )
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"a":1}""")]
    public void Damaged_file_counts_as_empty_is_kept_and_is_told_of_once(string content)
    {
        File.WriteAllText(FilePath + ".corrupt", "kept before");
        File.WriteAllText(FilePath, content);

        Assert.Equal("none", Preferences.GetString("a", "none"));
        Preferences.SetString("a", "one");
        Assert.Equal("one", Preferences.GetString("a"));

        Assert.Equal("kept before", File.ReadAllText(FilePath + ".corrupt"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".2.corrupt"));
        Assert.Equal(
            $"The preferences at {FilePath} could not be read and count as empty; they are kept in {FilePath}.2.corrupt.",
            Assert.Single(Warnings)
        );
    }

    [Fact]
    public void Endless_file_is_moved_aside_unread()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The endless file is a device of Unix.");
        Directory.CreateDirectory(DataFolder);
        File.CreateSymbolicLink(FilePath, "/dev/zero");

        Assert.Equal("none", Preferences.GetString("a", "none"));

        Assert.Equal("/dev/zero", new FileInfo(FilePath + ".corrupt").LinkTarget);
        Assert.StartsWith(
            $"The preferences at {FilePath} could not be read and count as empty",
            Assert.Single(Warnings)
        );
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
            File.WriteAllText(FilePath, "{\"a\":");
            for (var number = 1; number <= 1000; number++)
                Directory.CreateDirectory(DamagedFile.CopyName(FilePath, number));
        }

        Assert.Equal("none", Preferences.GetString("a", "none"));
        Preferences.SetString("a", "one");
        Preferences.SetString("b", "two");

        Assert.Equal(("one", "two"), (Preferences.GetString("a"), Preferences.GetString("b")));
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

        Assert.Equal(("none", "two"), (Preferences.GetString("a", "none"), Preferences.GetString("b")));
        Assert.Equal([FilePath], Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void Failed_write_is_logged_and_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(FilePath);
        ExpectError("The preferences could not be written");

        Preferences.SetString("a", "one");

        Assert.Empty(Directory.GetFiles(DataFolder));
    }
}
