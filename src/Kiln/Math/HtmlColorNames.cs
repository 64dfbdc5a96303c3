/*
 * Looks up a colour name, in any case, and returns hex text for Color.TryParseHtml to read. Each
 * value must start with "#", or that method would take it for another name and look it up here
 * again.
 */
namespace Kiln;

/// <summary>The colour names that every HTML reader knows.</summary>
internal static class HtmlColorNames
{
    // csharpier-ignore
    private static readonly Dictionary<string, string> Hex = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000", ["white"] = "#fff", ["gray"] = "#808080", ["grey"] = "#808080", ["silver"] = "#c0c0c0",
        ["red"] = "#f00", ["maroon"] = "#800000", ["orange"] = "#ffa500", ["brown"] = "#a52a2a", ["yellow"] = "#ff0",
        ["olive"] = "#808000", ["lime"] = "#0f0", ["green"] = "#008000", ["cyan"] = "#0ff", ["aqua"] = "#0ff",
        ["teal"] = "#008080", ["blue"] = "#00f", ["navy"] = "#000080", ["magenta"] = "#f0f", ["fuchsia"] = "#f0f",
        ["purple"] = "#800080", ["transparent"] = "#0000",
    };

    /// <summary>
    /// Searches by span, so no string is made for the name.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out string? hex) =>
        Hex.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out hex);
}
