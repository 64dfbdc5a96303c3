/*
 * Loads the content in a session without a window and turns what it finds into lines on standard
 * error and an exit code, 0 for none and 1 otherwise. FindErrors gathers the lines, and the action
 * prints them and then the count on standard output.
 */
using System.CommandLine;
using Isolation;

namespace Playtest;

/// <summary><c>playtest check</c>: loads every content file and lists what is wrong with it.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var folder = new Argument<string?>("folder")
        {
            Description = "The content folder to check; the game's own when left out.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("check", "Load every content file and list each error with its file and line.")
        {
            folder,
        };
        command.SetAction(arguments =>
        {
            var errors = FindErrors(arguments.GetValue(folder));
            foreach (var error in errors)
                Console.Error.WriteLine(error);
            Console.WriteLine(
                errors.Length == 0 ? "The content has no errors." : $"Errors in the content: {errors.Length}"
            );
            return errors.Length == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Content that cannot be loaded throws, and then the exception's errors are the whole answer.
    /// Otherwise the check's findings come first, and the session's log is read after them, so that
    /// it includes what the check itself logged.
    /// </summary>
    private static string[] FindErrors(string? folder)
    {
        using var dataFolder = new TemporaryFolder();
        var session = new HeadlessSession(dataFolder.Path);
        try
        {
            session.UseGameContent(folder is null ? null : Path.GetFullPath(folder));
            return [.. ContentCheck.Run(), .. session.Errors.Select(HeadlessSession.Describe)];
        }
        catch (ContentException exception)
        {
            return [.. exception.Errors.Select(error => error.ToString())];
        }
    }
}
