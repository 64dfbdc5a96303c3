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
    [InlineData("""{"a":null}""")]
    public void Damaged_file_counts_as_empty_and_is_replaced(string content)
    {
        File.WriteAllText(FilePath, content);

        Assert.Equal("none", Preferences.GetString("a", "none"));
        Preferences.SetString("a", "one");
        Assert.Equal("one", Preferences.GetString("a"));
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
