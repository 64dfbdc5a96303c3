using System.CommandLine;
using Isolation;

namespace Playtest;

/// <summary><c>playtest check</c>: loads every content file and lists what is wrong with it.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Load every content file and list each error with its file and line.");
        command.SetAction(_ =>
        {
            var errors = FindErrors();
            foreach (var error in errors)
                Console.Error.WriteLine(error);
            Console.WriteLine(
                errors.Length == 0 ? "The content has no errors." : $"Errors in the content: {errors.Length}"
            );
            return errors.Length == 0 ? 0 : 1;
        });
        return command;
    }

    private static string[] FindErrors()
    {
        using var dataFolder = new TemporaryFolder();
        var session = new HeadlessSession(dataFolder.Path);
        try
        {
            session.UseGameContent();
            return [.. ContentCheck.Run(), .. session.Errors.Select(HeadlessSession.Describe)];
        }
        catch (ContentException exception)
        {
            return [.. exception.Errors.Select(error => error.ToString())];
        }
    }
}
