using System.Diagnostics;
using System.Runtime.CompilerServices;
using QuillonTools.Core.Save;

namespace Toolkit.Tests;

public class KilledWhileSavingTests : EngineTest
{
    private const string PathVariable = "TILTWOOD_TEST_SAVE_FOR_EVER";
    private const int PageLength = 2_000_000;

    [Fact]
    public void Process_killed_again_and_again_while_it_saves_always_leaves_a_whole_file()
    {
        var path = Path.Join(DataFolder, "ledger.save");
        for (var kill = 0; kill < 10; kill++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, [Environment.GetCommandLineArgs()[0]])
            {
                Environment = { [PathVariable] = path },
                RedirectStandardOutput = true,
            };
            using (var saver = Process.Start(start)!)
            {
                // Most of a save is spent away from the disk, so the kill waits for a file that is only half there.
                var hasSaved = saver.StandardOutput.ReadLine() == "saving";
                while (hasSaved && !saver.HasExited && !IsAnyFileUnfinished())
                    Thread.Yield();
                Assert.False(saver.HasExited);
                saver.Kill();
                saver.WaitForExit();
            }

            Assert.Equal(PageLength, SerializationManager.LoadFromJson<Ledger>(path)?.Page.Length);
        }
    }

    /// <summary>With the variable set, this test program is the process to kill, and never gets to its tests.</summary>
    [ModuleInitializer]
    internal static void SaveForEverWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(PathVariable) is not { } path)
            return;
        var ledger = new Ledger { Page = new string('x', PageLength) };
        while (SerializationManager.SaveToJson(ledger, path, SerializationManager.ExistingFileResolveMode.Replace))
            Console.WriteLine("saving");
        Environment.Exit(1);
    }

    private bool IsAnyFileUnfinished() =>
        new DirectoryInfo(DataFolder).EnumerateFiles().Any(file => file is { Exists: true, Length: < PageLength });

    [Serializable]
    private sealed class Ledger
    {
        public string Page = "";
    }
}
