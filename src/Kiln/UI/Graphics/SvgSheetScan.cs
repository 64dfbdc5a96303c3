namespace Kiln;

/// <summary>
/// Looks over a style sheet before the CSS parser reads it. The parser follows brackets by recursion, so that a sheet of
/// deeply nested ones overflows the stack and kills the process; this reads strings, comments and <c>url(…)</c> as the
/// parser does, and bounds the depth of the brackets outside them. It refuses what a sprite's sheet never needs and
/// where a reading could go two ways: escapes, strings broken by a line, and brackets closed out of turn.
/// </summary>
internal static class SvgSheetScan
{
    /// <summary>How deep the brackets of a sheet may nest: a rule with a function inside a function is plenty.</summary>
    public const int MaxDepth = 4;

    /// <summary>Throws at the first fault, at the place that <paramref name="place"/> gives for an offset.</summary>
    public static void Check(string sheet, Func<int, (int Line, int Column)> place)
    {
        if (sheet.IndexOf('\\') is >= 0 and var escape)
            throw SvgReferences.Escaped(place(escape));
        var closers = new Stack<char>();
        for (var i = 0; i < sheet.Length; i++)
        {
            switch (sheet[i])
            {
                case '/' when At(sheet, i, "/*"):
                    var end = sheet.IndexOf("*/", i + 2, StringComparison.Ordinal);
                    i = end < 0 ? sheet.Length : end + 1;
                    break;
                case '"' or '\'':
                    i = StringEnd(sheet, i, place);
                    break;
                case 'u' or 'U' when IsUrl(sheet, i) is > 0 and var start:
                    i = UrlEnd(sheet, start, place);
                    break;
                case '(' or '[' or '{':
                    closers.Push(
                        sheet[i] switch
                        {
                            '(' => ')',
                            '[' => ']',
                            _ => '}',
                        }
                    );
                    if (closers.Count > MaxDepth)
                        throw new SvgException(
                            $"The sprite's style sheet nests its blocks more than {MaxDepth} deep.",
                            place(i).Line,
                            place(i).Column
                        );
                    break;
                case ')' or ']' or '}':
                    if (!closers.TryPop(out var closer) || closer != sheet[i])
                        throw new SvgException(
                            $"The sprite's style sheet closes a bracket with '{sheet[i]}' that it did not open so.",
                            place(i).Line,
                            place(i).Column
                        );
                    break;
            }
        }
    }

    private static bool At(string text, int i, string word) =>
        string.Compare(text, i, word, 0, word.Length, StringComparison.OrdinalIgnoreCase) == 0;

    /// <summary>Where the text inside <c>url(</c> starts, when a link starts here; 0 when none does.</summary>
    private static int IsUrl(string sheet, int i)
    {
        var word = i == 0 || !(char.IsLetterOrDigit(sheet[i - 1]) || sheet[i - 1] is '-' or '_' || sheet[i - 1] > 127);
        return word && At(sheet, i, "url(") ? i + 4 : 0;
    }

    private static int StringEnd(string sheet, int i, Func<int, (int Line, int Column)> place)
    {
        var end = sheet.IndexOfAny([sheet[i], '\n'], i + 1);
        if (end < 0 || sheet[end] == '\n')
            throw new SvgException(
                "The sprite's style sheet has a string that its line ends before it closes.",
                place(i).Line,
                place(i).Column
            );
        return end;
    }

    // A link in quotes is a function of a string; one without them runs to the first ')', brackets and all. Either names
    // what it names only through the reference rule.
    private static int UrlEnd(string sheet, int start, Func<int, (int Line, int Column)> place)
    {
        var i = start;
        while (i < sheet.Length && char.IsWhiteSpace(sheet[i]))
            i++;
        if (i < sheet.Length && sheet[i] is '"' or '\'')
        {
            var close = StringEnd(sheet, i, place);
            Refer(sheet[(i + 1)..close], start, place);
            var after = close + 1;
            while (after < sheet.Length && char.IsWhiteSpace(sheet[after]))
                after++;
            if (after >= sheet.Length || sheet[after] != ')')
                throw new SvgException(
                    "The sprite's style sheet has a url( that holds more than one link.",
                    place(start).Line,
                    place(start).Column
                );
            return after;
        }
        var end = sheet.IndexOf(')', start);
        Refer(sheet[start..(end < 0 ? sheet.Length : end)], start, place);
        return end < 0 ? sheet.Length : end;
    }

    // A link to an element is read with the rule that holds it; any other is read here, where its place is told.
    private static void Refer(string link, int start, Func<int, (int Line, int Column)> place)
    {
        long pixels = 0;
        if (!link.AsSpan().Trim().StartsWith("#"))
            SvgReferences.Link(link.Trim(), place(start), ref pixels);
    }
}
