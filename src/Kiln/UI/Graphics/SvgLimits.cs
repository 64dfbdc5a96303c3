using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml;
using StbImageSharp;

namespace Kiln;

/// <summary>
/// Refuses an SVG that would take the drawing library down or out of its file. The library follows nesting and
/// references by recursion, so that a deep file overflows the stack and kills the process; it builds what a reference
/// points to anew for each use, so that a few references to references make millions of elements; and left to itself
/// it fetches whatever a link names, on the disk or the network. A sprite may refer only to its own elements, by
/// <c>#id</c>, and to PNG or JPG pictures held in <c>data:</c> links.
/// </summary>
/// <remarks>
/// The count follows the library: a link is read with the spaces around it, a paint, clip, mask, filter or marker may
/// come from an attribute, a <c>style</c> attribute or a rule of a <c>&lt;style&gt;</c> sheet, and a paint that an
/// element inherits is built again for each element below it. Where the library's reading is not known, the count
/// takes the costlier one: a rule applies to every element that its last part could match, and a marker is drawn at
/// every number of its path.
/// </remarks>
internal static partial class SvgLimits
{
    /// <summary>The longest file, in characters, some two hundred times the largest sprite of the game.</summary>
    public const int MaxLength = 1 << 20;

    /// <summary>How deep elements may lie, counting what they refer to as lying inside them.</summary>
    public const int MaxDepth = 100;

    /// <summary>How many elements may be drawn, counting each copy that a reference makes.</summary>
    public const int MaxElements = 10_000;

    /// <summary>How deep the blocks of a style sheet may nest: a rule inside two or three at-rules is plenty.</summary>
    public const int MaxSheetDepth = 4;

    /// <summary>How many declarations of a style sheet may refer to elements, each of which the check matches with all.</summary>
    public const int MaxSheetPaints = 100;

    /// <summary>Reads the rest of the file from its root element, and throws at the first limit that it passes.</summary>
    /// <exception cref="SvgException">The file is hostile, or refers outside itself.</exception>
    public static void Check(XmlReader svg)
    {
        var elements = new List<Element>();
        var sheets = new List<(string Text, int Line)>();
        var open = new Stack<int>();
        do
        {
            if (svg.NodeType == XmlNodeType.EndElement)
                open.Pop();
            if (
                svg.NodeType is XmlNodeType.Text or XmlNodeType.CDATA
                && open.Any(holder => elements[holder].Name.Equals("style", StringComparison.OrdinalIgnoreCase))
            )
                sheets.Add((svg.Value, (svg as IXmlLineInfo)?.LineNumber ?? 0));
            if (svg.NodeType == XmlNodeType.ProcessingInstruction)
                RefuseStyleSheetLink(svg);
            if (svg.NodeType != XmlNodeType.Element)
                continue;
            if (open.Count == MaxDepth)
                throw Failure(svg, $"The sprite nests its elements more than {MaxDepth} deep.");
            if (elements.Count == MaxElements)
                throw Failure(svg, $"The sprite has more than {MaxElements} elements.");

            var element = new Element(svg, open.TryPeek(out var parent) ? parent : -1);
            if (element.Parent >= 0)
                elements[element.Parent].Children.Add(elements.Count);
            ReadAttributes(svg, element);
            if (!svg.IsEmptyElement)
                open.Push(elements.Count);
            elements.Add(element);
        } while (svg.Read());

        foreach (var (text, line) in sheets)
            ApplySheet(text, line, elements);
        new Count(elements).Measure();
    }

    /// <summary>Refuses a processing instruction that links a style sheet, which the library may fetch.</summary>
    public static void RefuseStyleSheetLink(XmlReader svg)
    {
        if (svg.NodeType == XmlNodeType.ProcessingInstruction && svg.Name == "xml-stylesheet")
            throw Failure(svg, "The sprite links a style sheet; a sprite keeps its styles in its own file.");
    }

    // An element refers to another by a link, or by a paint, clip, mask, filter or marker given as an attribute or in
    // its style attribute.
    private static void ReadAttributes(XmlReader svg, Element element)
    {
        var place = (svg as IXmlLineInfo)!;
        for (var more = svg.MoveToFirstAttribute(); more; more = svg.MoveToNextAttribute())
        {
            var (name, value) = (svg.LocalName, svg.Value);
            var at = (place.LineNumber, place.LinePosition);
            if (name == "id")
                element.Id = value.Trim();
            else if (name == "class")
                element.Classes = value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

            if (name.Equals("href", StringComparison.OrdinalIgnoreCase))
                element.Add(ReadLink(value, at, element), Use.Link);
            if (name.Equals("style", StringComparison.OrdinalIgnoreCase))
            {
                RefuseEscapes(value, at);
                foreach (var (property, declared) in Declarations(value))
                foreach (var target in Urls(declared, at, element))
                    element.Add(target, UseOf(property));
            }
            else
            {
                foreach (var target in Urls(value, at, element))
                    element.Add(target, UseOf(name));
            }
        }
        svg.MoveToElement();
        // Each command of a path, and each number, may add a point.
        element.Vertices = 2 + Numbers().Count((svg["d"] ?? "") + " " + (svg["points"] ?? ""));
    }

    /// <summary>The id that a link names, or null for a picture that it holds; throws for any other link.</summary>
    private static string? ReadLink(string value, (int Line, int Column) at, Element element)
    {
        // The library reads a link with the spaces around it left out.
        var link = value.Trim();
        if (link.StartsWith('#'))
            return link[1..].Trim();
        if (link.Length == 0)
            return null;
        if (link.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
        {
            element.Pixels += DataPicture.Pixels(link, at);
            return null;
        }
        throw Outside(link, at);
    }

    /// <summary>The ids that the <c>url(…)</c> of a value name; throws for one that names anything else.</summary>
    private static IEnumerable<string> Urls(string value, (int Line, int Column) at, Element? element)
    {
        foreach (Match url in UrlPattern().Matches(value))
        {
            var inner = url.Groups[1].Value.Trim().Trim('\'', '"').Trim();
            if (inner.Contains('\\'))
                throw Escaped(at);
            if (ReadLink(inner, at, element ?? new Element()) is { } id)
                yield return id;
        }
    }

    private static Use UseOf(string property) =>
        property.ToLowerInvariant() switch
        {
            "clip-path" or "mask" or "filter" => Use.Own,
            _ => Use.Inherited,
        };

    private static IEnumerable<(string Property, string Value)> Declarations(string block) =>
        block
            .Split(';')
            .Select(declaration => declaration.Split(':', 2))
            .Where(parts => parts.Length == 2)
            .Select(parts => (parts[0].Trim(), parts[1]));

    // The library reads CSS escapes, so that "\23 p" is "#p" to it: rather than read them as it does, they are refused.
    private static void RefuseEscapes(string style, (int Line, int Column) at)
    {
        if (style.Contains('\\'))
            throw Escaped(at);
    }

    /// <summary>Adds the references of the sheet's rules to the elements that the rules may apply to.</summary>
    private static void ApplySheet(string sheet, int firstLine, List<Element> elements)
    {
        sheet = Comments().Replace(sheet, comment => new string('\n', comment.Value.Count(c => c == '\n')));
        var line = firstLine;
        var depth = 0;
        var start = 0;
        var preludes = new Stack<string>();
        var paints = 0;
        for (var i = 0; i < sheet.Length; i++)
        {
            switch (sheet[i])
            {
                case '\n':
                    line++;
                    break;
                case '\\':
                    throw Escaped((line, 0));
                case '@' when string.Compare(sheet, i, "@import", 0, 7, StringComparison.OrdinalIgnoreCase) == 0:
                    throw new SvgException(
                        "The sprite's style sheet imports another; a sprite keeps its styles in its own file.",
                        line,
                        0
                    );
                case '{':
                    if (++depth > MaxSheetDepth)
                        throw new SvgException(
                            $"The sprite's style sheet nests its blocks more than {MaxSheetDepth} deep.",
                            line,
                            0
                        );
                    preludes.Push(sheet[start..i].Trim());
                    start = i + 1;
                    break;
                case '}':
                    if (depth == 0)
                        break;
                    depth--;
                    var selectors = preludes.Pop();
                    var block = sheet[start..i];
                    start = i + 1;
                    foreach (var (property, value) in Declarations(block))
                    {
                        var ids = Urls(value, (line, 0), null).ToList();
                        if (ids.Count == 0)
                            continue;
                        if (++paints > MaxSheetPaints)
                            throw new SvgException(
                                $"The sprite's style sheet refers to more than {MaxSheetPaints} paints, clips, masks, filters or markers.",
                                line,
                                0
                            );
                        var matches = Matcher(selectors);
                        foreach (var element in elements.Where(matches))
                        foreach (var id in ids)
                            element.Add(id, UseOf(property));
                    }
                    break;
                case ';' when depth == 0:
                    start = i + 1;
                    break;
            }
        }
    }

    /// <summary>
    /// Whether a rule may apply to an element, by the name, classes and id of the last part of one of its selectors; an
    /// at-rule, or a selector that cannot be read so, applies to all.
    /// </summary>
    private static Func<Element, bool> Matcher(string selectors)
    {
        if (selectors.StartsWith('@'))
            return _ => true;
        var parts = selectors
            .Split(',')
            .Select(selector => Compound().Match(Combinators().Split(selector.Trim()).LastOrDefault("")))
            .ToList();
        if (parts.Any(part => !part.Success))
            return _ => true;
        var wanted = parts
            .Select(part =>
                (
                    Name: part.Groups["name"].Value,
                    Ids: part.Groups["id"].Captures.Select(id => id.Value).ToArray(),
                    Classes: part.Groups["class"].Captures.Select(name => name.Value).ToArray()
                )
            )
            .ToList();
        return element =>
            wanted.Any(part =>
                (part.Name is "" or "*" || Same(part.Name, element.Name))
                && part.Ids.All(id => Same(id, element.Id))
                && part.Classes.All(name => element.Classes.Any(has => Same(has, name)))
            );
    }

    private static bool Same(string one, string other) => one.Equals(other, StringComparison.OrdinalIgnoreCase);

    private static XmlException Failure(XmlReader svg, string message) =>
        svg is IXmlLineInfo place
            ? new SvgException(message, place.LineNumber, place.LinePosition)
            : new SvgException(message, 0, 0);

    private static SvgException Outside(string link, (int Line, int Column) at) =>
        new(
            $"The sprite refers to \"{(link.Length > 60 ? link[..60] + "…" : link)}\", outside its file; a sprite may refer only to its own #ids and to PNG or JPG pictures in data: links.",
            at.Line,
            at.Column
        );

    private static SvgException Escaped((int Line, int Column) at) =>
        new("The sprite's style has a backslash escape, which a sprite does not need.", at.Line, at.Column);

    [GeneratedRegex(@"url\(([^)]*)\)?", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();

    [GeneratedRegex(@"/\*.*?(\*/|$)", RegexOptions.Singleline)]
    private static partial Regex Comments();

    [GeneratedRegex(@"\s*[>+~]\s*|\s+")]
    private static partial Regex Combinators();

    [GeneratedRegex(@"^(?<name>[-\w]+|\*)?(?:\.(?<class>[-\w]+)|#(?<id>[-\w]+)|\[[^\]]*\]|::?[-\w]+(?:\([^)]*\))?)*$")]
    private static partial Regex Compound();

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?|[a-zA-Z]")]
    private static partial Regex Numbers();

    private enum Use
    {
        /// <summary>A link, as that of a <c>use</c> or of a gradient to the one whose stops it takes.</summary>
        Link,

        /// <summary>A clip, mask or filter, which applies to the element as a whole.</summary>
        Own,

        /// <summary>A paint or a marker, which the elements below take, each building it anew.</summary>
        Inherited,
    }

    private sealed class Element
    {
        public Element() { }

        public Element(XmlReader svg, int parent)
        {
            Name = svg.LocalName;
            Parent = parent;
            if (svg is IXmlLineInfo place)
                (Line, Column) = (place.LineNumber, place.LinePosition);
        }

        public string Name { get; } = "";
        public int Parent { get; } = -1;
        public int Line { get; }
        public int Column { get; }
        public string Id { get; set; } = "";
        public string[] Classes { get; set; } = [];
        public List<int> Children { get; } = [];

        /// <summary>The ids that it refers to, and how.</summary>
        public List<(string Id, Use Use)> References { get; } = [];

        /// <summary>The pixels of the pictures that it holds.</summary>
        public long Pixels { get; set; }

        /// <summary>At most how many points its path has.</summary>
        public int Vertices { get; set; }

        public void Add(string? id, Use use)
        {
            if (id is not null)
                References.Add((id, use));
        }
    }

    /// <summary>Walks the elements as the library builds them, each copy that a reference makes included.</summary>
    private sealed class Count
    {
        private readonly List<Element> _elements;

        // What each element refers to, each once; and the paints that its ancestors in the file hand down to it.
        private readonly (int Target, Use Use)[][] _references;
        private readonly ImmutableHashSet<int>[] _handedDown;
        private readonly HashSet<int> _path = [];
        private long _pixels;

        public Count(List<Element> elements)
        {
            _elements = elements;
            var ids = elements
                .Select((element, index) => (element.Id, index))
                .Where(pair => pair.Id != "")
                .GroupBy(pair => pair.Id)
                .ToDictionary(group => group.Key, group => group.Select(pair => pair.index).ToList());
            _references =
            [
                .. elements.Select(element =>
                    element
                        .References.SelectMany(reference =>
                            (ids.GetValueOrDefault(reference.Id) ?? []).Select(target => (target, reference.Use))
                        )
                        .Distinct()
                        .ToArray()
                ),
            ];
            _handedDown = new ImmutableHashSet<int>[elements.Count];
            for (var i = 0; i < elements.Count; i++)
                _handedDown[i] =
                    elements[i].Parent < 0 ? [] : Below(_handedDown[elements[i].Parent], elements[i].Parent);
        }

        public void Measure()
        {
            if (_elements.Count > 0)
                Visit(0, [], 1);
        }

        private ImmutableHashSet<int> Below(ImmutableHashSet<int> paints, int index) =>
            paints.Union(_references[index].Where(pair => pair.Use == Use.Inherited).Select(pair => pair.Target));

        /// <summary>How many elements the element stands for, with <paramref name="paints"/> taken from above.</summary>
        private long Visit(int index, ImmutableHashSet<int> paints, int depth)
        {
            var element = _elements[index];
            if (depth > MaxDepth)
                throw new SvgException(
                    $"The sprite nests its elements more than {MaxDepth} deep, counting what they refer to as inside them.",
                    element.Line,
                    element.Column
                );
            _pixels += element.Pixels;
            if (_pixels > Picture.MaxPixels)
                throw new SvgException(
                    $"The sprite's pictures hold more than {Picture.MaxPixels} pixels, counting each copy that a reference makes.",
                    element.Line,
                    element.Column
                );

            _path.Add(index);
            var below = Below(paints, index);
            long size = 1;
            foreach (var child in element.Children)
                size = Add(size, Visit(child, below, depth + 1), 1, element);
            var referred = paints
                .Concat(_references[index].Select(pair => pair.Target))
                .Distinct()
                // A marker is drawn at each point of a path.
                .Select(target => (target, _elements[target].Name == "marker" ? (long)element.Vertices : 1L));
            // A reference back to an element on the way here is one that the library leaves out.
            foreach (var (target, times) in referred)
            {
                if (!_path.Contains(target))
                    size = Add(size, Visit(target, below.Union(_handedDown[target]), depth + 1), times, element);
            }
            _path.Remove(index);
            return size;
        }

        private static long Add(long size, long more, long times, Element element)
        {
            size += more * times;
            return size > MaxElements ? throw TooMany(element) : size;
        }

        private static SvgException TooMany(Element element) =>
            new(
                $"The sprite draws more than {MaxElements} elements, counting each copy that a reference makes.",
                element.Line,
                element.Column
            );
    }

    /// <summary>Bounds a picture in a <c>data:</c> link as a picture file is bounded.</summary>
    private static class DataPicture
    {
        public static long Pixels(string link, (int Line, int Column) at)
        {
            var comma = link.IndexOf(',');
            var file = comma < 0 ? null : Decode(link[5..comma], link[(comma + 1)..]);
            if (file is null)
                throw Refused("cannot be read", at);
            var fits = file switch
            {
                [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => PngChecks.InflatesWithinItsSize(file),
                [0xff, 0xd8, ..] => PictureChecks.IsWholeJpg(file),
                _ => throw Refused("is not a PNG or JPG picture", at),
            };
            using var stream = new MemoryStream(file, writable: false);
            var size = fits ? Info(stream) : null;
            if (
                size is not { Width: > 0, Height: > 0 }
                || (long)size.Value.Width * size.Value.Height > Picture.MaxPixels
            )
                throw Refused("is damaged, or larger than a picture may be", at);
            return (long)size.Value.Width * size.Value.Height;
        }

        private static ImageInfo? Info(Stream stream)
        {
            try
            {
                return ImageInfo.FromStream(stream);
            }
            catch (Exception error) when (error is InvalidOperationException or IOException or ArgumentException)
            {
                return null;
            }
        }

        private static byte[]? Decode(string type, string data)
        {
            try
            {
                return type.EndsWith(";base64", StringComparison.OrdinalIgnoreCase)
                    ? Convert.FromBase64String(data)
                    : Uri.UnescapeDataString(data).Select(c => (byte)c).ToArray();
            }
            catch (FormatException)
            {
                return null;
            }
        }

        private static SvgException Refused(string why, (int Line, int Column) at) =>
            new($"The sprite has a picture in a data: link that {why}.", at.Line, at.Column);
    }
}

/// <summary>A fault in a sprite's file, at a line and column that the message itself does not repeat.</summary>
internal sealed class SvgException(string message, int line, int column) : XmlException(message, null, line, column)
{
    public override string Message { get; } = message;
}
