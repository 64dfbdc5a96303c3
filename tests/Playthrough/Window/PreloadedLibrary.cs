using System.ComponentModel;
using System.Diagnostics;
using Isolation;

namespace Playthrough;

/// <summary>A library of this folder's C sources, built with the machine's C compiler, to be preloaded into the game.</summary>
public sealed class PreloadedLibrary : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <param name="name">The source's name without ".c", such as "hollow-locks".</param>
    public PreloadedLibrary(string name)
    {
        var source = Path.Combine(Repository.Root, "tests", "Playthrough", "Window", name + ".c");
        Library = Path.Combine(_folder.Path, name + ".so");
        var start = new ProcessStartInfo(
            "cc",
            ["-shared", "-fPIC", "-Wall", "-Wextra", "-Werror", "-o", Library, source, "-ldl"]
        )
        {
            RedirectStandardError = true,
        };
        try
        {
            using var compiler = Process.Start(start)!;
            var errors = compiler.StandardError.ReadToEnd();
            compiler.WaitForExit();
            Assert.True(compiler.ExitCode == 0, $"cc could not build {source}:\n{errors}");
        }
        catch (Win32Exception)
        {
            Assert.Fail(
                $"The C compiler cc is not installed: this test builds {source} to preload it into the game. "
                    + "On Debian or Ubuntu: sudo apt-get install gcc libc6-dev"
            );
        }
    }

    /// <summary>The library built, for LD_PRELOAD.</summary>
    public string Library { get; }

    /// <summary>A folder of the library's own, removed with it, for the files that a test hands it.</summary>
    public string Folder => _folder.Path;

    public void Dispose() => _folder.Dispose();
}
