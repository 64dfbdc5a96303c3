namespace Kiln;

/// <summary>
/// Reads what a sprite refers to, as the drawing library reads it. A sprite may refer only to its own elements, by
/// <c>#id</c>, and to PNG or JPG pictures held in <c>data:</c> links; left to itself the library fetches whatever a link
/// names, on the disk or the network.
/// </summary>
internal static class SvgReferences
{
    /// <summary>The id that a link names, or null for a picture that it holds; throws for any other link.</summary>
    /// <param name="pixels">Counts the pixels of a picture that the link holds.</param>
    public static string? Link(string value, (int Line, int Column) at, ref long pixels)
    {
        // The library reads a link with the spaces around it left out.
        var link = value.Trim();
        if (link.StartsWith('#'))
            return link[1..].Trim();
        if (link.Length == 0)
            return null;
        if (!link.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            throw Outside(link, at);
        try
        {
            pixels += DataPicture.Pixels(link);
        }
        catch (InvalidDataException why)
        {
            throw new SvgException($"The sprite has a picture in a data: link that {why.Message}.", at.Line, at.Column);
        }
        return null;
    }

    /// <summary>
    /// The id that the value of a property names by its <c>url(…)</c>, or null for a value that names none. A paint may
    /// give a colour to fall back on after the link; a clip, mask, filter or marker is the link alone. Any other value
    /// that holds a link, such as two links, is refused.
    /// </summary>
    public static string? Value(string property, string value, (int Line, int Column) at, ref long pixels)
    {
        var use = SvgVocabulary.UseOf(property);
        var start = value.IndexOf("url(", StringComparison.OrdinalIgnoreCase);
        if (start < 0)
            return null;
        var end = value.IndexOf(')', start);
        var rest = end < 0 ? "" : value[(end + 1)..];
        if (
            use is null
            || value[..start].Trim().Length > 0
            || rest.Contains("url(", StringComparison.OrdinalIgnoreCase)
            || (use == SvgUse.Own || property.StartsWith("marker", StringComparison.Ordinal)) && rest.Trim().Length > 0
        )
            throw new SvgException(
                $"The sprite gives {property} the value \"{Shortened(value.Trim())}\"; a link there is url(#id), alone or, for a paint, with a colour after it.",
                at.Line,
                at.Column
            );
        var inner = value[(start + 4)..(end < 0 ? value.Length : end)].Trim().Trim('\'', '"');
        if (inner.Contains('\\'))
            throw Escaped(at);
        return Link(inner, at, ref pixels);
    }

    public static SvgException Escaped((int Line, int Column) at) =>
        new("The sprite's style has a backslash escape, which a sprite does not need.", at.Line, at.Column);

    private static SvgException Outside(string link, (int Line, int Column) at) =>
        new(
            $"The sprite refers to \"{Shortened(link)}\", outside its file; a sprite may refer only to its own #ids and to PNG or JPG pictures in data: links.",
            at.Line,
            at.Column
        );

    private static string Shortened(string text) => text.Length > 60 ? text[..60] + "…" : text;
}
