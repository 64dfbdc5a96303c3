using System.CommandLine;
using Isolation;

namespace Playtest;

/// <summary><c>playtest shots</c>: writes the pictures of the shot sets, drawn by the real renderer.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var sets = Entries.Of<IShotSet>(set => set.Name);
        string[] all = [.. sets.Keys.Order()];

        var folder = new Argument<string>("folder") { Description = "Where the PNG files go." };
        var names = new Argument<string[]>("name") { Description = "The sets to take; all when left out." };
        names.AcceptOnlyFromAmong(all);
        var size = PictureSize.CreateOption();

        var command = new Command("shots", "Write screenshots of the game.") { folder, names, size };
        command.SetAction(arguments =>
        {
            var chosen = arguments.GetValue(names) is { Length: > 0 } named ? named : all;
            var failed = chosen.Count(name =>
                !Take(sets[name], arguments.GetValue(folder)!, arguments.GetValue(size)!)
            );
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Take(Type set, string folder, PictureSize size) =>
        FreshContext.Run(
            () =>
                Studio.Run(
                    size,
                    (host, studio) =>
                    {
                        foreach (var name in Entries.Make<IShotSet>(set).Stage(host))
                            Studio.Save(studio.TakePicture(), Path.Combine(folder, name + ".png"));
                    }
                ),
            collectible: false
        );
}
