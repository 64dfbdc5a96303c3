/*
 * Checks how a needed program is looked up in a PATH, and what the playtest's window commands say
 * when Xvfb is missing. The first test asks NeededProgram directly with a made-up path; the second
 * starts the built tool as a process of its own. Both use the temporary folder, which is deleted
 * after each case.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Isolation;
using Playtest;

namespace Playthrough;

/// <summary>The playtest on a machine that lacks a program that it starts.</summary>
public sealed class NeededProgramTests : IDisposable
{
    private const string MissingXvfb =
        "error: Xvfb is not installed: it is the virtual screen that the playtest draws on where no display is set. "
        + "On Debian or Ubuntu: sudo apt-get install xvfb";

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees a file left by another.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserExecute, true)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite, false)]
    [InlineData(null, false)]
    [SupportedOSPlatform("linux")]
    public void Program_is_installed_as_a_file_that_may_be_run_in_a_folder_of_the_path(UnixFileMode? mode, bool found)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Files are marked runnable as on Linux.");
        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder.Path, "elsewhere")).FullName;
        // A null mode stands for no file at all; the other modes differ in the execute bit.
        if (mode is { } permissions)
        {
            File.WriteAllText(Path.Combine(_folder.Path, "Xvfb"), "");
            File.SetUnixFileMode(Path.Combine(_folder.Path, "Xvfb"), permissions);
        }

        // The empty folder comes first, so the search has to go on past a folder without the
        // program.
        Assert.Equal(found, NeededProgram.Xvfb.IsInstalled($"{elsewhere}{Path.PathSeparator}{_folder.Path}"));
    }

    [Theory]
    [InlineData("look", "enemies/tank", "tank.png")]
    [InlineData("shots", "shots", "levels")]
    [InlineData("bench", "window")]
    public async Task Window_tool_without_a_display_or_Xvfb_says_what_to_install_in_one_line(params string[] command)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is Linux's.");
        // The test runs the release build as it lies on disk and does not build it, so that build
        // must exist and be current.
        string[] arguments = [Path.Combine(Repository.Root, "artifacts/bin/Playtest/release/Tiltwood.Playtest.dll")];
        var start = new ProcessStartInfo(Dotnet(), [.. arguments, .. command])
        {
            WorkingDirectory = _folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        // The child's PATH names only the empty temporary folder, so no Xvfb can be found there
        // even if the machine has one. Dotnet() therefore reads the test's own PATH and gives a
        // full path.
        start.Environment["PATH"] = _folder.Path;

        using var tool = Process.Start(start)!;
        // Both streams are read at once, since a child that fills an unread pipe would wait for
        // ever.
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = await tool.StandardError.ReadToEndAsync();
        await tool.WaitForExitAsync();

        Assert.Equal((1, "", MissingXvfb), (tool.ExitCode, await output, errors.Trim()));
    }

    public void Dispose() => _folder.Dispose();

    private static string Dotnet() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "dotnet"))
            .First(File.Exists);
}
