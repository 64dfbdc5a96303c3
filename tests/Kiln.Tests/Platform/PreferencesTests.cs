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
