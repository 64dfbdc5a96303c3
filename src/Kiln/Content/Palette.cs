using System.Globalization;

namespace Kiln;

/// <summary>The colours that content calls by name: the content file "palette".</summary>
public sealed class Palette : DataAsset
{
    [Serialized]
    private Dictionary<string, string> _colors = [];

    /// <summary>Reads a palette name or an HTML colour, with an optional opacity as in "ink 40%".</summary>
    /// <exception cref="FormatException">The text is no colour.</exception>
    public static Color Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var opacity = 100f;
        var fits =
            words is [_]
            || (
                words is [_, [.. var number, '%']] && float.TryParse(number, CultureInfo.InvariantCulture, out opacity)
            );
        if (!fits || !Color.TryParseHtml(Lookup(words[0]), out var color))
            throw new FormatException($"'{text}' is not a colour");
        return color.WithAlpha(color.A * opacity / 100f);
    }

    private static string Lookup(string name) =>
        ContentLibrary.Find<Palette>("palette")?._colors.GetValueOrDefault(name) ?? name;
}
