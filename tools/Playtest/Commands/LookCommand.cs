/*
 * Arranges the named content in a studio, lets it run, and writes one picture or a strip of
 * several. The last path is the file to write and those before it are what to show.
 * Showcase.Arrange returns the share of the picture's height that SideBySide then keeps. The exit
 * code is 1 when no virtual screen can start or when the studio's run was not clean.
 */
using System.CommandLine;

namespace Playtest;

/// <summary><c>playtest look</c>: a picture of any templates or of a scene, for whoever is making them.</summary>
public static class LookCommand
{
    public static Command Create()
    {
        var paths = new Argument<string[]>("template... file.png")
        {
            Description = "The content to show (folder/* for all below a folder), then the picture to write.",
            Arity = new ArgumentArity(2, 1000),
        };
        var seconds = new Option<float>("--seconds")
        {
            Description = "How long it runs before the picture is taken; without it, until the things have come in.",
        };
        var frames = new Option<int>("--frames")
        {
            Description = "Makes a strip of so many pictures over those seconds.",
        };
        var close = new Option<bool>("--close") { Description = "Fills the picture, in place of the game's scale." };
        var size = PictureSize.CreateOption();

        var command = new Command("look", "Draw templates side by side, a table or a scene.")
        {
            paths,
            seconds,
            frames,
            close,
            size,
        };
        command.SetAction(arguments =>
        {
            if (!VirtualScreen.CanStart())
                return 1;
            var named = arguments.GetValue(paths)!;
            // Without --frames the value is 0, which has to become 1 because the time is divided
            // by it.
            var count = Math.Max(arguments.GetValue(frames), 1);
            var isClean = Studio.Run(
                arguments.GetValue(size)!,
                (host, studio) =>
                {
                    var rows = Showcase.Arrange(named[..^1], arguments.GetValue(close));
                    host.Step();
                    // Zero is what the option gives when left out, so --seconds 0 settles the
                    // things as well.
                    if (arguments.GetValue(seconds) == 0f)
                        Showcase.Settle(host);
                    List<Texture> pictures = [];
                    for (var i = 0; i < count; i++)
                    {
                        // The time comes before each picture: 2 seconds and 4 frames give pictures
                        // at 0.5, 1, 1.5 and 2 seconds.
                        host.Run(arguments.GetValue(seconds) / count);
                        pictures.Add(studio.TakePicture());
                    }
                    Studio.Save(SideBySide(pictures, rows), named[^1]);
                }
            );
            return isClean ? 0 : 1;
        });
        return command;
    }

    /// <summary>Joins the middle rows of pictures of one size; <paramref name="share"/> of their height is kept.</summary>
    private static Texture SideBySide(List<Texture> pictures, float share)
    {
        var (width, height) = (pictures[0].Width, (int)(pictures[0].Height * share));
        // Half of what is cut lies above the kept rows: of 960 rows and a share of 0.5, rows 240
        // to 719 stay.
        var skipped = (pictures[0].Height - height) / 2;
        var strip = new Texture(width * pictures.Count, height);
        // Copies row by row, four values to a pixel. With three pictures 540 wide, row 2 of the
        // second one starts at (2 * 1620 + 540) * 4 = 15120 in the strip.
        for (var i = 0; i < pictures.Count; i++)
        for (var y = 0; y < height; y++)
            Array.Copy(
                pictures[i].Pixels,
                (skipped + y) * width * 4,
                strip.Pixels,
                (y * strip.Width + i * width) * 4,
                width * 4
            );
        return strip;
    }
}
