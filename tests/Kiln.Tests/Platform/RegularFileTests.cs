/*
 * Checks that a file opened by RegularFile.OpenWrite shares itself with later opens just as the
 * runtime's own files do. For each pair of sharing modes the first handle stays open while Refusal
 * tries a second open, once through the runtime and once through OpenWrite, and both must give the
 * same answer.
 */
using Isolation;

namespace Kiln.Tests;

public class RegularFileTests
{
    /// <summary>
    /// A second open is refused as soon as either side asks for no sharing. In the last case both
    /// ask for Read, and even a second writer gets in.
    /// </summary>
    [Theory]
    [InlineData(FileShare.None, FileShare.None, true)]
    [InlineData(FileShare.None, FileShare.ReadWrite, true)]
    [InlineData(FileShare.ReadWrite | FileShare.Delete, FileShare.None, true)]
    [InlineData(FileShare.ReadWrite | FileShare.Delete, FileShare.ReadWrite, false)]
    [InlineData(FileShare.Read, FileShare.Read, false)]
    public void File_opened_to_write_is_shared_as_the_runtime_shares_a_file_whether_it_was_there_or_made(
        FileShare held,
        FileShare asked,
        bool isRefused
    )
    {
        // On Unix the runtime's sharing is an advisory lock, shared unless no sharing is asked for.
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows shares files by its own rules.");
        using var folder = new TemporaryFolder();
        // The file exists in the first round and is made by OpenWrite in the second, as the two
        // may take different paths.
        foreach (var wasThere in new[] { true, false })
        {
            var path = Path.Join(folder.Path, wasThere ? "there" : "made");
            if (wasThere)
                File.WriteAllText(path, "");

            // Held until the end of the round, so both attempts below meet it.
            using var first = RegularFile.OpenWrite(path, held);

            var byRuntime = Refusal(() => File.OpenHandle(path, FileMode.Open, FileAccess.Read, asked));
            var byOpenWrite = Refusal(() => RegularFile.OpenWrite(path, asked));
            var expected = isRefused
                ? $"The process cannot access the file '{path}' because it is being used by another process."
                : null;
            Assert.Equal((expected, expected), (byRuntime, byOpenWrite));
        }
    }

    /// <summary>The message of the refusal of a second open while the first is held, or null when it opens.</summary>
    private static string? Refusal(Func<IDisposable> open)
    {
        try
        {
            open().Dispose();
            return null;
        }
        catch (IOException error) when (error.HResult == 11)
        {
            return error.Message;
        }
    }
}
