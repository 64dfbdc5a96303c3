/*
 * Checks that one data folder serves one running game at a time, also when something else already
 * stands at the name of the lock file. Launch starts the engine on the test's own folder and so
 * takes the lock. LaunchBeside then plays the second game in a context with separate statics, and
 * returns either the refusal's message or "launched". The tests put folders, links or pipes at the
 * lock's numbered names before the launch, to see which name is taken instead.
 */
using Isolation;

namespace Kiln.Tests;

public class DataFolderLockTests : EngineTest
{
    /// <summary>
    /// The product name matters here, as the refusals that the tests compare begin with it.
    /// </summary>
    private const string Project = "asset: ProjectSettings\nproductName: Tiltwood\nscenes: [start]";

    private string LockPath => Path.Join(DataFolder, DataFolderLock.FILE_NAME);

    [Fact]
    public void Second_launch_on_the_folder_is_refused_until_the_first_quits()
    {
        var (folder, other) = (DataFolder, Path.Join(DataFolder, "other"));
        Launch();

        Assert.Equal(
            $"Tiltwood is already running on the data folder {folder}: close it, then start the game again.",
            LaunchBeside(folder)
        );
        // Another folder must be free while the first game still runs, so the lock belongs to the
        // folder and not to the product.
        Assert.Equal("launched", LaunchBeside(other));

        // The new launch would throw if the quit had left the folder held.
        Restart(() =>
        {
            Launch();
            Assert.StartsWith("Tiltwood is already running", LaunchBeside(folder));
        });
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link to nowhere")]
    [InlineData("link to a name in another folder")]
    [InlineData("link to another folder's file")]
    public void Lock_whose_name_is_taken_is_held_under_the_next_and_still_refuses_a_second_launch(string taker)
    {
        using var elsewhere = new TemporaryFolder();
        var target = Path.Join(elsewhere.Path, "lock");
        Directory.CreateDirectory(DataFolder);
        // The link to nowhere points into a folder that does not exist. The other two point into
        // one that does, so a careless open through the link could create or lock the target
        // there.
        if (taker == "folder")
            Directory.CreateDirectory(LockPath);
        else if (taker == "link to nowhere")
            File.CreateSymbolicLink(LockPath, Path.Join(DataFolder, "gone", "lock"));
        else
            File.CreateSymbolicLink(LockPath, target);
        if (taker == "link to another folder's file")
            File.WriteAllText(target, "theirs");

        Launch();

        // Nothing is made, opened or locked through a link.
        if (taker == "link to a name in another folder")
            Assert.False(File.Exists(target), $"The lock made {target} through the link.");
        if (taker == "link to another folder's file")
        {
            // Opening the file without sharing fails if the running game holds it, so getting
            // through shows that it was not locked.
            File.OpenHandle(target, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
            Assert.Equal("theirs", File.ReadAllText(target));
        }
        Assert.StartsWith("Tiltwood is already running", LaunchBeside(DataFolder));
        // The lock has moved on to the second name, and the second launch above found it there.
        Assert.True(File.Exists(Path.Join(DataFolder, DataFolderLock.FileName(2))));
        Assert.Empty(Warnings);
    }

    public static TheoryData<string> OddKinds => [.. OddFile.Kinds];

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void Pipe_or_device_in_a_lock_name_is_passed_over_without_waiting(string kind)
    {
        // The odd files can only be made on some systems, and elsewhere the test is skipped and
        // not passed.
        Assert.SkipUnless(OddFile.IsSupported, "Pipes, sockets and devices are made as Linux makes them.");
        // One where the lock is taken, and one that a launch only looks at.
        string[] taken = [LockPath, Path.Join(DataFolder, DataFolderLock.FileName(4))];
        foreach (var path in taken)
            OddFile.Make(kind, path);

        var waited = OddFile.Unstuck(
            () =>
            {
                Launch();
                Assert.StartsWith("Tiltwood is already running", LaunchBeside(DataFolder));
            },
            [.. taken, .. taken.Select(path => path + ".pipe")]
        );

        // Unstuck reports whether the action had to be freed from a wait, so false means that it
        // ran through by itself.
        Assert.False(waited, "The lock waited on a pipe.");
        Assert.True(File.Exists(Path.Join(DataFolder, DataFolderLock.FileName(2))));
    }

    [Fact]
    public void Launch_that_finds_the_first_name_free_again_still_meets_the_lock_held_under_the_next()
    {
        Directory.CreateDirectory(LockPath);
        Launch();
        // The running game keeps its lock under the second name. A launch that stopped at the
        // first free name would now take that one and wrongly start.
        Directory.Delete(LockPath);

        Assert.StartsWith("Tiltwood is already running", LaunchBeside(DataFolder));
    }

    [Fact]
    public void Folder_where_no_lock_can_be_taken_is_refused_with_the_first_reason()
    {
        // Every name from 1 to 100 is blocked. If the lock tried a further name it would succeed
        // there, and the answer would be "launched".
        for (var number = 1; number <= 100; number++)
            Directory.CreateDirectory(Path.Join(DataFolder, DataFolderLock.FileName(number)));

        Assert.Equal(
            $"Tiltwood cannot lock its data folder {DataFolder}, and a second copy on it would undo this one's saves: "
                + "It is a folder, not a regular file.",
            LaunchBeside(DataFolder)
        );
    }

    /// <summary>
    /// Adds the project and its one scene before the engine starts, as the launch reads them.
    /// </summary>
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
                // Takes only the lock and starts no engine, which is enough to learn whether the
                // folder is free.
                DataFolderLock.Hold();
            }
            catch (DataFolderLockException refused)
            {
                return refused.Message;
            }
            Engine.Shutdown();
            return "launched";
        });
}
