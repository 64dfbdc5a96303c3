using System.Xml;

namespace Kiln;

/// <summary>
/// Refuses an SVG that would take the drawing library down: it follows nesting and references by recursion, so that a
/// deep file overflows the stack and kills the process, and it copies what a reference points to, so that a few
/// references to references make millions of elements.
/// </summary>
internal static class SvgLimits
{
    /// <summary>The longest file, in characters, some two hundred times the largest sprite of the game.</summary>
    public const int MaxLength = 1 << 20;

    /// <summary>How deep elements may lie, counting what they refer to as lying inside them.</summary>
    public const int MaxDepth = 100;

    /// <summary>How many elements may be drawn, counting each copy that a reference makes.</summary>
    public const int MaxElements = 10_000;

    /// <summary>Reads the rest of the file from its root element, and throws at the first limit that it passes.</summary>
    public static void Check(XmlReader svg)
    {
        var elements = new List<Element>();
        var ids = new Dictionary<string, int>();
        var open = new Stack<int>();
        do
        {
            if (svg.NodeType == XmlNodeType.EndElement)
                open.Pop();
            if (svg.NodeType != XmlNodeType.Element)
                continue;
            if (open.Count == MaxDepth)
                throw Failure(svg, $"The sprite nests its elements more than {MaxDepth} deep.");
            if (elements.Count == MaxElements)
                throw Failure(svg, $"The sprite has more than {MaxElements} elements.");

            var element = new Element(svg as IXmlLineInfo);
            if (open.TryPeek(out var parent))
                elements[parent].Inside.Add(elements.Count);
            if (svg["id"] is { } id)
                ids.TryAdd(id, elements.Count);
            ReadReferences(svg, element.Names);
            if (!svg.IsEmptyElement)
                open.Push(elements.Count);
            elements.Add(element);
        } while (svg.Read());

        foreach (var element in elements)
            element.Inside.AddRange(element.Names.Select(name => ids.GetValueOrDefault(name, -1)).Where(i => i >= 0));
        Measure(elements, 0, 1);
    }

    /// <summary>How many elements the element stands for; it throws where the deepest line passes the limit.</summary>
    private static long Measure(List<Element> elements, int index, int depth)
    {
        var element = elements[index];
        if (depth > MaxDepth || depth - 1 + element.Height > MaxDepth)
            throw Failure(
                element,
                $"The sprite nests its elements more than {MaxDepth} deep, counting what they refer to as inside them."
            );
        // A reference back to an element on the way here is one that the library leaves out.
        if (element.IsOpen)
            return 0;
        if (element.Height > 0)
            return element.Size;

        element.IsOpen = true;
        element.Size = 1;
        var height = 1;
        foreach (var inside in element.Inside)
        {
            element.Size += Measure(elements, inside, depth + 1);
            height = Math.Max(height, 1 + elements[inside].Height);
            if (element.Size > MaxElements)
                throw Failure(
                    element,
                    $"The sprite draws more than {MaxElements} elements, counting each copy that a reference makes."
                );
        }
        (element.IsOpen, element.Height) = (false, height);
        return element.Size;
    }

    // An element refers to another by a link or by a paint, clip, mask, filter or marker.
    private static void ReadReferences(XmlReader svg, List<string> names)
    {
        for (var more = svg.MoveToFirstAttribute(); more; more = svg.MoveToNextAttribute())
        {
            var value = svg.Value.AsSpan();
            if (svg.LocalName == "href" && value.StartsWith("#"))
                names.Add(value[1..].Trim().ToString());
            for (var at = value.IndexOf("url("); at >= 0; at = value.IndexOf("url("))
            {
                value = value[(at + 4)..];
                var inner = value[..Math.Max(0, value.IndexOf(')'))].Trim().Trim("'\"");
                if (inner.StartsWith("#"))
                    names.Add(inner[1..].Trim().ToString());
            }
        }
        svg.MoveToElement();
    }

    private static XmlException Failure(XmlReader svg, string message) =>
        svg is IXmlLineInfo place ? new(message, null, place.LineNumber, place.LinePosition) : new(message);

    private static XmlException Failure(Element element, string message) =>
        new(message, null, element.Line, element.Column);

    private sealed class Element(IXmlLineInfo? place)
    {
        public int Line { get; } = place?.LineNumber ?? 0;
        public int Column { get; } = place?.LinePosition ?? 0;

        /// <summary>The ids that it refers to.</summary>
        public List<string> Names { get; } = [];

        /// <summary>Its children, then the elements that it refers to.</summary>
        public List<int> Inside { get; } = [];

        public bool IsOpen { get; set; }

        /// <summary>The elements on its longest line down, itself included; 0 until measured.</summary>
        public int Height { get; set; }

        /// <summary>The elements that it stands for, itself and each copy included.</summary>
        public long Size { get; set; }
    }
}
