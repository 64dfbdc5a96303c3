using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;

namespace Kiln;

/// <summary>
/// Refuses an SVG that would take the drawing library down, out of its file or past a moment's work. The library
/// follows nesting and references by recursion, so that a deep file overflows the stack and kills the process; it
/// builds what a reference points to anew for each use, so that a few references to references make millions of
/// elements; its filters take a pass over their region for each primitive; and it reads far more than a drawing needs,
/// animation among it. So a sprite may hold only what <see cref="SvgVocabulary"/> lists, whose cost the check counts,
/// and refer only to its own elements and to the pictures that it holds (<see cref="SvgReferences"/>).
/// </summary>
/// <remarks>
/// The count follows the library: a paint, clip, mask, filter or marker may come from an attribute, a <c>style</c>
/// attribute or a rule of a sheet, and a paint that an element inherits is built again for each element below it. Where
/// the library's reading is not followed exactly, the count takes the costlier one: a rule applies to every element
/// that its last part could match, and a marker is drawn at every number of its path.
/// </remarks>
internal static partial class SvgLimits
{
    /// <summary>The longest file, in characters, some two hundred times the largest sprite of the game.</summary>
    public const int MaxLength = 1 << 20;

    /// <summary>How deep elements may lie, counting what they refer to as lying inside them.</summary>
    public const int MaxDepth = 100;

    /// <summary>How many elements may be drawn, counting each copy that a reference makes.</summary>
    public const int MaxElements = 10_000;

    /// <summary>At most how much of the picture a filter's region covers, beside the picture's own area.</summary>
    private const double LargestRegion = 4;

    /// <summary>Reads the rest of the file from its root element, and throws at the first limit that it passes.</summary>
    /// <param name="size">The size of the sprite's picture, in its own units.</param>
    /// <exception cref="SvgException">The file is hostile, or refers outside itself.</exception>
    public static void Check(XmlReader svg, Vector2 size)
    {
        var elements = new List<SvgElement>();
        var sheet = new SvgStyleSheet();
        var open = new Stack<int>();
        do
        {
            var holder = open.TryPeek(out var top) ? elements[top] : null;
            switch (svg.NodeType)
            {
                case XmlNodeType.EndElement:
                    Close(elements[open.Pop()], sheet);
                    break;
                // The library keeps the spaces between the pieces of a sheet where xml:space asks to, as the reader does.
                case XmlNodeType.Text
                or XmlNodeType.CDATA
                or XmlNodeType.SignificantWhitespace when holder?.Name == "style":
                    var place = (IXmlLineInfo)svg;
                    sheet.Add(svg.Value, place.LineNumber, place.LinePosition);
                    break;
                case XmlNodeType.ProcessingInstruction:
                    RefuseStyleSheetLink(svg);
                    break;
                case XmlNodeType.Element:
                    if (open.Count == MaxDepth)
                        throw Failure(svg, $"The sprite nests its elements more than {MaxDepth} deep.");
                    if (elements.Count == MaxElements)
                        throw Failure(svg, $"The sprite has more than {MaxElements} elements.");
                    var element = Open(svg, holder, holder is null ? -1 : top, size);
                    if (holder is not null)
                        holder.Children.Add(elements.Count);
                    if (svg.IsEmptyElement)
                        Close(element, sheet);
                    else
                        open.Push(elements.Count);
                    elements.Add(element);
                    break;
            }
        } while (svg.Read());

        new SvgCount(elements).Measure(sheet.Read());
    }

    /// <summary>Refuses a processing instruction that links a style sheet, which the library may fetch.</summary>
    public static void RefuseStyleSheetLink(XmlReader svg)
    {
        if (svg.NodeType == XmlNodeType.ProcessingInstruction && svg.Name == "xml-stylesheet")
            throw Failure(svg, "The sprite links a style sheet; a sprite keeps its styles in its own file.");
    }

    private static SvgElement Open(XmlReader svg, SvgElement? holder, int parent, Vector2 size)
    {
        var name = svg.LocalName;
        var drawn = svg.NamespaceURI is "" or SvgVocabulary.SvgNamespace;
        // The library keeps an element of another vocabulary, such as a drawing program's notes, and draws none of it,
        // yet finds an SVG element inside one by its id.
        if (drawn && holder is { Name: "" })
            throw Failure(svg, $"The sprite has a <{name}> inside an element of another vocabulary.");
        if (holder is { Name: "style" })
            throw Failure(svg, "The sprite's <style> holds an element; it holds a style sheet alone.");
        if (!drawn)
            return new SvgElement(svg, parent) { Name = "" };
        if (Animations.Contains(name))
            throw Failure(
                svg,
                $"The sprite has the animation element <{name}>; a sprite is a still picture, which the library would change."
            );
        if (!SvgVocabulary.HasElement(name))
            throw Failure(
                svg,
                $"The sprite has a <{name}>, which a sprite does not need: it draws shapes, paths, text, pictures, gradients, patterns, clips, masks, markers and simple filters."
            );
        if (SvgVocabulary.HolderOf(name) is { } wanted && holder?.Name != wanted)
            throw Failure(svg, $"The sprite has a <{name}> outside a <{wanted}>.");

        var element = new SvgElement(svg, parent);
        ReadAttributes(svg, element);
        element.Cost = name switch
        {
            "filter" => Region(svg, size),
            "feTurbulence" => SvgVocabulary.CostOf(name) * (1 + Number(svg["numOctaves"] ?? "1") / 4),
            _ => SvgVocabulary.CostOf(name),
        };
        return element;
    }

    private static void Close(SvgElement element, SvgStyleSheet sheet)
    {
        if (element.Name == "style")
            sheet.End();
    }

    private static void ReadAttributes(XmlReader svg, SvgElement element)
    {
        var place = (IXmlLineInfo)svg;
        var pixels = 0L;
        for (var more = svg.MoveToFirstAttribute(); more; more = svg.MoveToNextAttribute())
        {
            var (space, name, value) = (svg.NamespaceURI, svg.LocalName, svg.Value);
            var at = (place.LineNumber, place.LinePosition);
            if (
                space == SvgVocabulary.XmlnsNamespace
                || space == SvgVocabulary.XmlNamespace && name is "space" or "lang"
            )
                continue;
            // The library reads an attribute of the SVG or XLink vocabulary by its name alone, and no other.
            if (space is not ("" or SvgVocabulary.SvgNamespace or SvgVocabulary.XLinkNamespace))
            {
                if (space == SvgVocabulary.XmlNamespace)
                    throw new SvgException(
                        $"The sprite gives <{element.Name}> the attribute xml:{name}, which a sprite does not need.",
                        at.LineNumber,
                        at.LinePosition
                    );
                continue;
            }
            if (!SvgVocabulary.HasAttribute(element.Name, name))
                throw new SvgException(
                    $"The sprite gives <{element.Name}> the attribute {name}, which the sprite check does not know for it.",
                    at.LineNumber,
                    at.LinePosition
                );
            switch (name)
            {
                case "id":
                    element.Id = value.Trim();
                    break;
                case "class":
                    element.Classes = value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                    break;
                case "href":
                    element.Add(SvgReferences.Link(value, at, ref pixels), SvgUse.Link);
                    break;
                case "style":
                    element.References.AddRange(SvgStyleSheet.Declarations(value, at));
                    break;
                case "transform":
                    element.Stretch = SvgTransform.Stretch(value);
                    break;
                default:
                    if (SvgReferences.Value(name, value, at, ref pixels) is { } id)
                        element.Add(id, SvgVocabulary.UseOf(name)!.Value);
                    break;
            }
        }
        svg.MoveToElement();
        element.Pixels = pixels;
        // Each command of a path, and each number, may add a point.
        element.Vertices = 2 + Numbers().Count((svg["d"] ?? "") + " " + (svg["points"] ?? ""));
    }

    /// <summary>
    /// At most how many times the picture's area a filter's region covers. Where the region is set in the picture's
    /// units it is known; where it follows the size of what is filtered, the library bounds it by the picture's own
    /// area, some margins and all, before a transform stretches it.
    /// </summary>
    private static double Region(XmlReader filter, Vector2 size)
    {
        if (filter["filterUnits"] != "userSpaceOnUse")
            return LargestRegion;
        var area = Number(filter["width"] ?? "") * Number(filter["height"] ?? "") / (size.X * size.Y);
        return double.IsFinite(area) ? Math.Clamp(area, 0, LargestRegion) : LargestRegion;
    }

    /// <summary>A plain number, or infinity for anything else.</summary>
    private static double Number(string text) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : double.PositiveInfinity;

    private static readonly HashSet<string> Animations =
    [
        "set",
        "animate",
        "animateTransform",
        "animateMotion",
        "animateColor",
        "mpath",
        "discard",
    ];

    private static SvgException Failure(XmlReader svg, string message) =>
        svg is IXmlLineInfo place
            ? new SvgException(message, place.LineNumber, place.LinePosition)
            : new SvgException(message, 0, 0);

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?|[a-zA-Z]")]
    private static partial Regex Numbers();
}
