/*
 * Holds a window size and builds the command-line option that reads one, where ToString writes the
 * same form that the parser accepts.
 */
using System.CommandLine;

namespace Playtest;

/// <summary>The size of the window that pictures are taken of.</summary>
public sealed record PictureSize(int Width, int Height)
{
    public static PictureSize Usual => new(540, 960);

    public static Option<PictureSize> CreateOption() =>
        new("--size")
        {
            Description = "The window's size in pixels, as WxH.",
            DefaultValueFactory = _ => Usual,
            CustomParser = argument =>
            {
                // Text that is no number becomes 0, which fails the minimum below. "540x960"
                // passes, while "540", "540xabc" and "540x960x2" all end in the error.
                var numbers = argument.Tokens[0].Value.Split('x').Select(text => int.TryParse(text, out var n) ? n : 0);
                if (numbers.ToArray() is [>= 180 and var width, >= 320 and var height])
                    return new PictureSize(width, height);
                argument.AddError("A size is written like 540x960, and is at least 180x320.");
                return Usual;
            },
        };

    public override string ToString() => $"{Width}x{Height}";
}
