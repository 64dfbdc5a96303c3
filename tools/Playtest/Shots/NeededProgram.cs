namespace Playtest;

/// <summary>A program that the playtest starts, with the Debian package that brings it.</summary>
/// <param name="Use">What the program is to the playtest, as the end of a sentence.</param>
public sealed record NeededProgram(string Name, string Package, string Use)
{
    public static NeededProgram Xvfb { get; } =
        new("Xvfb", "xvfb", "the virtual screen that the playtest draws on where no display is set");

    /// <summary>Whether a file of that name that may be run lies in a folder of the search path.</summary>
    /// <param name="searchPath">The folders to look in; those of <c>PATH</c> when left out.</param>
    public bool IsInstalled(string? searchPath = null) =>
        (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => new FileInfo(Path.Combine(folder, Name)))
            .Any(file => file.Exists && (OperatingSystem.IsWindows() || (file.UnixFileMode & Runnable) != 0));

    /// <summary>One line that says what is missing, and how to install it.</summary>
    public string Missing =>
        $"{Name} is not installed: it is {Use}. On Debian or Ubuntu: sudo apt-get install {Package}";

    private const UnixFileMode Runnable =
        UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
}
