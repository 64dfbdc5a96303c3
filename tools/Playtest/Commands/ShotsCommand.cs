/*
 * Stages the chosen shot sets and saves their pictures as PNG files in one folder. The action in
 * Create resolves the names to types and calls Take for each, which runs the set inside its own
 * FreshContext.Run and returns the paths written and whether the studio run was clean. Those
 * results then feed the contact sheet, the README strip and the exit code.
 */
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
            if (!VirtualScreen.CanStart())
                return 1;
            // An omitted list and an empty one both fall back to the full sorted list.
            var chosen = arguments.GetValue(names) is { Length: > 0 } named ? named : all;
            var target = arguments.GetValue(folder)!;
            // ConvertAll keeps the order, so takes[i] belongs to chosen[i]; the strip below finds
            // its take by that index.
            var takes = Array.ConvertAll(chosen, name => Take(sets[name], target, arguments.GetValue(size)!));
            var files = takes.SelectMany(take => take.Files).ToArray();
            if (files.Length > 1)
                ContactSheet.Write(files, Path.Combine(target, "contact-sheet.png"));
            // The README's strip is as high as a phone-shaped window that the game must read well in.
            if (Array.IndexOf(chosen, new ReadmeShots().Name) is >= 0 and var readme)
                ContactSheet.WriteStrip(takes[readme].Files, Path.Combine(target, ReadmeShots.Strip), 720);
            // A later picture of the same name replaces the earlier one on disk.
            var repeated = files.CountBy(file => file).Where(name => name.Value > 1).Select(name => name.Key).ToArray();
            // Naming one set twice repeats its paths, so each is reported here and the exit code
            // is 1, although the files stay on disk.
            foreach (var file in repeated)
                Console.Error.WriteLine($"error: two pictures were written to {file}");
            return takes.All(take => take.IsClean) && repeated.Length == 0 ? 0 : 1;
        });
        return command;
    }

    private static (List<string> Files, bool IsClean) Take(Type set, string folder, PictureSize size) =>
        FreshContext.Run(() =>
        {
            List<string> files = [];
            var isClean = Studio.Run(
                size,
                (host, studio) =>
                {
                    // Each picture is taken before the next name is requested, so a set that
                    // yields its names lazily can change the scene in between.
                    foreach (var name in Entries.Make<IShotSet>(set).Stage(host))
                    {
                        files.Add(Path.Combine(folder, name + ".png"));
                        Studio.Save(studio.TakePicture(), files[^1]);
                    }
                }
            );
            return (files, isClean);
        });
}
