using System.Diagnostics;
using Isolation;
using SkiaSharp;

namespace Playthrough;

/// <summary><c>./playtest look</c> and <c>./playtest shots</c> as a contributor runs them, in a process of their own.</summary>
public sealed class PictureToolTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    [Fact]
    public async Task Close_look_at_an_enemy_fills_the_picture_with_it_once_it_has_come_in()
    {
        var picture = Path.Combine(_folder.Path, "tank.png");

        var (exitCode, errors) = await Playtest("look", "enemies/tank", picture, "--close");

        Assert.Equal((0, ""), (exitCode, errors));
        using var bitmap = SKBitmap.Decode(picture);
        var lawn = bitmap.GetPixel(2, 2);
        var covered = bitmap.Pixels.Count(pixel => Distance(pixel, lawn) > 60) / (double)bitmap.Pixels.Length;
        Assert.InRange(covered, 0.35, 0.9);
    }

    [Fact]
    public async Task Debug_set_takes_every_picture_with_a_list_of_choices_open()
    {
        var (exitCode, errors) = await Playtest("shots", _folder.Path, "debug");

        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Contains("debug-dropdown.png", Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.Equal(8, Directory.GetFiles(_folder.Path, "debug-*.png").Length);
    }

    // A later picture of one name replaces the earlier one on disk. A set taken twice is the smallest run in which two
    // pictures share a name.
    [Fact]
    public async Task Shots_fail_naming_each_file_that_two_pictures_would_share()
    {
        var (exitCode, errors) = await Playtest("shots", _folder.Path, "widgets", "widgets");

        string[] shared = ["widgets", "widgets-in-use", "widgets-over-the-table"];
        Assert.Equal(1, exitCode);
        Assert.Equal(
            shared.Select(name => $"error: two pictures were written to {Path.Combine(_folder.Path, name)}.png"),
            errors.Split('\n')
        );
    }

    public void Dispose() => _folder.Dispose();

    private static int Distance(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);

    private async Task<(int ExitCode, string Errors)> Playtest(params string[] command)
    {
        string[] tool = [Path.Combine(Repository.Root, "artifacts/bin/Playtest/release/Tiltwood.Playtest.dll")];
        var start = new ProcessStartInfo("dotnet", [.. tool, .. command])
        {
            WorkingDirectory = _folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The tool opens a virtual screen of its own where none is set.
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        await output;
        return (process.ExitCode, errors.Trim());
    }
}
