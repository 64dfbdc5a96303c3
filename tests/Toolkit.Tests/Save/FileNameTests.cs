/*
 * Checks how a free file name is found when the wanted one is taken, both through
 * ResolveExistingFile and SaveToJson in Increment mode and through the iterations of a
 * FileConfiguration. Touch sets the scene by creating empty files, since it is their existence and
 * not their content that decides.
 */
using QuillonTools.Core.Save;
using static QuillonTools.Core.Save.SerializationManager;

namespace Toolkit.Tests;

public class FileNameTests : EngineTest
{
    /// <summary>
    /// Just a suffix of four digits is counted up: a_0007 becomes a_0008, while a_12 gets a new
    /// suffix. The number in the folder run_2024 is left alone.
    /// </summary>
    [Theory]
    [InlineData("score.save", "", "score.save")]
    [InlineData("score.save", "score.save score_0001.save", "score_0002.save")]
    [InlineData("a_0007.save", "a_0007.save", "a_0008.save")]
    [InlineData("a_12.save", "a_12.save", "a_12_0001.save")]
    [InlineData("run_2024/score.save", "run_2024/score.save", "run_2024/score_0001.save")]
    public void Increment_finds_the_next_free_number_of_the_file_name(string asked, string existing, string expected)
    {
        foreach (var name in existing.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Touch(name);

        Assert.True(
            ResolveExistingFile(ExistingFileResolveMode.Increment, Path.Join(DataFolder, asked), out var found)
        );
        Assert.Equal(Path.Join(DataFolder, expected), found);
    }

    [Fact]
    public void Write_is_refused_when_all_thousand_candidates_exist()
    {
        var path = Touch("a.save");
        // The numbers 1 to 999 are taken, so the first save below gets a_1000.save and the second
        // finds no name left.
        for (var number = 1; number < 1000; number++)
            Touch($"a_{number:D4}.save");
        ExpectError($"[Save] Error, can not solve conflict with file path name {path}");

        Assert.True(SaveToJson(new FileConfiguration { fileName = "fits" }, path, ExistingFileResolveMode.Increment));
        Assert.False(SaveToJson(new FileConfiguration(), path, ExistingFileResolveMode.Increment));

        Assert.Equal("fits", LoadFromJson<FileConfiguration>(Path.Join(DataFolder, "a_1000.save"))!.fileName);
        Assert.Contains("count OUT, more than 1000 file with same user name", Infos);
    }

    [Fact]
    public void First_free_iteration_skips_from_the_plain_name_to_the_second()
    {
        var plain = new FileConfiguration();
        // An iteration of -1 asks for the first free name.
        Assert.Equal(
            Path.Join(DataFolder, "mySave.save"),
            FileConfiguration.CreateIterationFrom(plain, -1).GetFilePath()
        );

        Touch("mySave.save");
        Assert.Equal(
            Path.Join(DataFolder, "mySave_0002.save"),
            FileConfiguration.CreateIterationFrom(plain, -1).GetFilePath()
        );
    }

    private string Touch(string name)
    {
        var path = Path.Join(DataFolder, name);
        // A name may hold a folder, as run_2024/score.save does.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        return path;
    }
}
