using System.Text.Json;
using Isolation;

namespace Playthrough;

/// <summary>The built game, told to end by a signal such as a player's or a system's shutdown sends.</summary>
public sealed class SignalTests
{
    // Each is read as the window warms up, in one step that holds the loop for many seconds.
    private const int Sprites = 3000;

    [Fact]
    public void Terminate_signal_ends_a_load_that_holds_the_loop_and_tears_no_file()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The game's threads are watched through /proc.");
        using var content = new TemporaryFolder();
        CopyContentWithManySprites(content.Path);
        using var game = new RunningGame(content.Path);

        game.WaitUntil(() => game.Log.Contains("Game Load"));
        game.WaitUntil(() => game.LoopIsHeld(seconds: 2));

        // Ended by the signal itself: the game did not wait for the loop to come round, which would have ended it with 0.
        Assert.Equal(128 + 15, game.Quit());
        Assert.DoesNotContain("Level Loaded", game.Log);
        var data = Path.Combine(game.Home, "Tiltwood");
        Assert.All(Directory.GetFiles(data, "*.save"), save => JsonDocument.Parse(File.ReadAllText(save)).Dispose());
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    private static void CopyContentWithManySprites(string folder)
    {
        Repository.CopyContent(folder);
        var sprite = File.ReadAllText(Path.Combine(folder, "sprites/start/wood.svg"));
        Directory.CreateDirectory(Path.Combine(folder, "sprites/many"));
        for (var i = 0; i < Sprites; i++)
            File.WriteAllText(Path.Combine(folder, $"sprites/many/wood-{i}.svg"), sprite);
    }
}
