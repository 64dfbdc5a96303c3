using System.Reflection;
using QuillonTools.Core.DesignPatterns;

namespace Game.Tests;

public class SingletonResourceTests : EngineTest
{
    // Start-up skips a missing resource without a word, so a misnamed file would show only in mid-run.
    [Fact]
    public void Content_has_the_resource_of_every_singleton_asset()
    {
        UseGameContent();
        string[] names =
        [
            .. TypeCatalog
                .Types.Select(type => type.GetCustomAttribute<SingletonDataAssetAttribute>()?.Filename)
                .OfType<string>(),
        ];

        Assert.Contains("Meta Settings", names);
        Assert.All(names, name => Assert.True(ContentLibrary.Exists("resources/" + name), name));
    }
}
