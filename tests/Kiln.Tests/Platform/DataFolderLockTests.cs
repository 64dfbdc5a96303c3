using Isolation;

namespace Kiln.Tests;

public class DataFolderLockTests : EngineTest
{
    private const string Project = "asset: ProjectSettings\nproductName: Tiltwood\nscenes: [start]";

    [Fact]
    public void Second_launch_on_the_folder_is_refused_until_the_first_quits()
    {
        var (folder, other) = (DataFolder, Path.Join(DataFolder, "other"));
        Launch();

        Assert.Equal(
            $"Tiltwood is already running on the data folder {folder}: close it, then start the game again.",
            LaunchBeside(folder)
        );
        Assert.Equal("launched", LaunchBeside(other));

        // The new launch would throw if the quit had left the folder held.
        Restart(() =>
        {
            Launch();
            Assert.StartsWith("Tiltwood is already running", LaunchBeside(folder));
        });
    }

    private static void Launch()
    {
        AddContent("project", Project);
        AddContent("start", "name: Start");
        Engine.Launch();
    }

    /// <summary>Launches, with statics of its own, on the folder, and quits again if it got that far.</summary>
    private static string LaunchBeside(string folder) =>
        FreshContext.Run(() =>
        {
            _ = new HeadlessSession(folder);
            AddContent("project", Project);
            try
            {
                DataFolderLock.Hold();
            }
            catch (DataFolderInUseException refused)
            {
                return refused.Message;
            }
            Engine.Shutdown();
            return "launched";
        });
}
