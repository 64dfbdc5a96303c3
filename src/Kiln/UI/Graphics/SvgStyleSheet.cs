using System.Text;
using ExCSS;

namespace Kiln;

/// <summary>
/// Reads the style sheets of a sprite as the drawing library does: the text and CDATA of each <c>&lt;style&gt;</c> joined,
/// the sheets one after another, parsed by the library's own CSS parser. A sheet may hold rules alone, for elements by
/// their names, classes and ids, setting the properties of a drawing.
/// </summary>
internal sealed class SvgStyleSheet
{
    /// <summary>How many rules of a sheet may refer to elements, counting each selector of a rule once for each link.</summary>
    public const int MaxReferences = 256;

    // Tolerant in all, so that it keeps whatever the library's reading may keep; what a sprite does not need is refused.
    private static readonly StylesheetParser Parser = new(true, true, true, true, true, false, true);

    private readonly StringBuilder _text = new();

    // Where each piece of the text starts in the file.
    private readonly List<(int Offset, int Line, int Column)> _pieces = [];
    private readonly List<int> _starts = [];

    // Where the text breaks its lines, so that a place is found without reading up to it.
    private readonly List<int> _breaks = [];

    /// <summary>Adds a text or CDATA node of a <c>&lt;style&gt;</c>.</summary>
    public void Add(string text, int line, int column)
    {
        _pieces.Add((_text.Length, line, column));
        _starts.Add(_text.Length);
        _text.Append(text);
    }

    /// <summary>Ends the sheet of one <c>&lt;style&gt;</c>; the library starts the next on a line of its own.</summary>
    public void End() => _text.Append('\n');

    /// <summary>The rules that refer to elements, each with the parts of its selectors and what it refers to.</summary>
    public List<(List<SvgSelector> Selectors, List<(string Id, SvgUse Use)> References)> Read()
    {
        var text = _text.ToString();
        for (var i = text.IndexOf('\n'); i >= 0; i = text.IndexOf('\n', i + 1))
            _breaks.Add(i);
        var rules = new List<(List<SvgSelector>, List<(string, SvgUse)>)>();
        if (string.IsNullOrWhiteSpace(text))
            return rules;
        SvgSheetScan.Check(text, Place);
        var references = 0;
        var nodes = new Stack<IStylesheetNode>(Parser.Parse(text).Children.Reverse());
        while (nodes.TryPop(out var node))
        {
            var at = Place(node.StylesheetText is { } source ? source.Range.Start.Position - 1 : 0);
            // A rule for some media is taken to apply on all; the scan has bounded how deep such rules nest.
            if (node is IMediaRule media)
            {
                foreach (var inner in media.Rules.Reverse())
                    nodes.Push(inner);
                continue;
            }
            if (node is not StyleRule rule)
                throw node is IImportRule
                    ? new SvgException(
                        "The sprite's style sheet imports another; a sprite keeps its styles in its own file.",
                        at.Line,
                        at.Column
                    )
                    : new SvgException(
                        $"The sprite's style sheet has the at-rule \"{Opening(node)}\"; a sprite's sheet holds rules for its elements alone, for some media or all.",
                        at.Line,
                        at.Column
                    );
            var selectors =
                SvgSelector.Read(rule.Selector)
                ?? throw new SvgException(
                    $"The sprite's style sheet has a rule for \"{rule.SelectorText}\"; a sprite's sheet selects elements by their names, classes and ids, also below others.",
                    at.Line,
                    at.Column
                );
            var links = References(rule.Style.Declarations, at);
            if (links.Count == 0)
                continue;
            references += selectors.Count * links.Count;
            if (references > MaxReferences)
                throw new SvgException(
                    $"The sprite's style sheet refers to more than {MaxReferences} paints, clips, masks, filters or markers, counting each selector of a rule.",
                    at.Line,
                    at.Column
                );
            rules.Add((selectors, links));
        }
        return rules;
    }

    /// <summary>The properties that a <c>style</c> attribute sets, with their values, as the library reads them.</summary>
    public static List<(string Id, SvgUse Use)> Declarations(string style, (int Line, int Column) at)
    {
        if (style.Contains('{') || style.Contains('}'))
            throw new SvgException(
                "The sprite has a style attribute with a brace; it lists properties and their values alone.",
                at.Line,
                at.Column
            );
        SvgSheetScan.Check(style, _ => at);
        return Parser.Parse("*{" + style + "}").Children.FirstOrDefault() is StyleRule rule
            ? References(rule.Style.Declarations, at)
            : [];
    }

    private static List<(string Id, SvgUse Use)> References(IEnumerable<Property> declarations, (int, int) at)
    {
        var references = new List<(string, SvgUse)>();
        foreach (var declaration in declarations)
        {
            var property = declaration.Name.ToLowerInvariant();
            if (!SvgVocabulary.HasProperty(property))
                throw new SvgException(
                    $"The sprite's style sets \"{property}\", which is not a property of a drawing that a sprite needs.",
                    at.Item1,
                    at.Item2
                );
            long pixels = 0;
            // The parser keeps the value as written and as it understood it; both are checked.
            foreach (var value in new[] { declaration.Original, declaration.Value }.Distinct())
                if (SvgReferences.Value(property, value ?? "", at, ref pixels) is { } id)
                    references.Add((id, SvgVocabulary.UseOf(property)!.Value));
        }
        return references;
    }

    /// <summary>The line and column in the file of a place in the joined text.</summary>
    private (int Line, int Column) Place(int offset)
    {
        var piece = LastAtOrBefore(_starts, offset);
        if (piece < 0)
            return (0, 0);
        var (start, line, column) = _pieces[piece];
        var breaks = LastAtOrBefore(_breaks, offset - 1) - LastAtOrBefore(_breaks, start - 1);
        return breaks == 0
            ? (line, column + offset - start)
            : (line + breaks, offset - _breaks[LastAtOrBefore(_breaks, offset - 1)]);
    }

    /// <summary>The index of the last of the sorted offsets that is at most the given one, or -1.</summary>
    private static int LastAtOrBefore(List<int> offsets, int offset)
    {
        var found = offsets.BinarySearch(offset);
        return found >= 0 ? found : ~found - 1;
    }

    private static string Opening(IStylesheetNode node)
    {
        var text = node.StylesheetText?.Text ?? "@";
        var end = text.IndexOfAny(['{', ';']);
        return (end < 0 ? text : text[..end]).Trim() is var opening && opening.Length > 40
            ? opening[..40] + "…"
            : opening;
    }
}
