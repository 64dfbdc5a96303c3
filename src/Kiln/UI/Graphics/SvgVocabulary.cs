using System.Collections.Frozen;

namespace Kiln;

/// <summary>
/// The elements, attributes and style properties that a sprite may use: those that the game's sprites and the files of
/// ordinary drawing programs hold, and whose cost the sprite check counts. The drawing library reads more (animation,
/// scripts, fonts, outside files, geometry set from a style sheet), and whatever this list leaves out is refused.
/// </summary>
internal static class SvgVocabulary
{
    public const string SvgNamespace = "http://www.w3.org/2000/svg";
    public const string XLinkNamespace = "http://www.w3.org/1999/xlink";
    public const string XmlNamespace = "http://www.w3.org/XML/1998/namespace";
    public const string XmlnsNamespace = "http://www.w3.org/2000/xmlns/";

    private static readonly string[] Core = ["id", "class", "style", "lang", "tabindex", "role", "focusable"];
    private static readonly string[] Box = ["x", "y", "width", "height"];
    private static readonly string[] Primitive = ["x", "y", "width", "height", "result", "in"];
    private static readonly string[] Function = ["type", "tableValues", "slope", "intercept", "amplitude", "exponent"];

    /// <summary>Each element that a sprite may hold, with the attributes of its own beside the common ones.</summary>
    private static readonly FrozenDictionary<string, FrozenSet<string>> Elements = new Dictionary<string, string[]>
    {
        ["svg"] = [.. Box, "viewBox", "preserveAspectRatio", "version", "baseProfile", "transform"],
        ["g"] = ["transform"],
        ["defs"] = [],
        ["symbol"] = [.. Box, "viewBox", "preserveAspectRatio", "refX", "refY"],
        ["use"] = [.. Box, "href", "transform"],
        ["path"] = ["d", "pathLength", "transform"],
        ["rect"] = [.. Box, "rx", "ry", "pathLength", "transform"],
        ["circle"] = ["cx", "cy", "r", "pathLength", "transform"],
        ["ellipse"] = ["cx", "cy", "rx", "ry", "pathLength", "transform"],
        ["line"] = ["x1", "y1", "x2", "y2", "pathLength", "transform"],
        ["polyline"] = ["points", "pathLength", "transform"],
        ["polygon"] = ["points", "pathLength", "transform"],
        ["text"] = ["x", "y", "dx", "dy", "rotate", "textLength", "lengthAdjust", "transform"],
        ["tspan"] = ["x", "y", "dx", "dy", "rotate", "textLength", "lengthAdjust"],
        ["image"] = [.. Box, "href", "preserveAspectRatio", "transform"],
        ["linearGradient"] = ["x1", "y1", "x2", "y2", "gradientUnits", "gradientTransform", "spreadMethod", "href"],
        ["radialGradient"] =
        [
            "cx",
            "cy",
            "r",
            "fx",
            "fy",
            "fr",
            "gradientUnits",
            "gradientTransform",
            "spreadMethod",
            "href",
        ],
        ["stop"] = ["offset"],
        ["pattern"] =
        [
            .. Box,
            "patternUnits",
            "patternContentUnits",
            "patternTransform",
            "viewBox",
            "preserveAspectRatio",
            "href",
        ],
        ["clipPath"] = ["clipPathUnits", "transform"],
        ["mask"] = [.. Box, "maskUnits", "maskContentUnits"],
        ["marker"] =
        [
            "viewBox",
            "preserveAspectRatio",
            "refX",
            "refY",
            "markerUnits",
            "markerWidth",
            "markerHeight",
            "orient",
        ],
        ["filter"] = [.. Box, "filterUnits", "primitiveUnits"],
        ["feGaussianBlur"] = [.. Primitive, "stdDeviation", "edgeMode"],
        ["feOffset"] = [.. Primitive, "dx", "dy"],
        ["feFlood"] = [.. Primitive],
        ["feColorMatrix"] = [.. Primitive, "type", "values"],
        ["feComponentTransfer"] = [.. Primitive],
        ["feFuncR"] = Function,
        ["feFuncG"] = Function,
        ["feFuncB"] = Function,
        ["feFuncA"] = Function,
        ["feComposite"] = [.. Primitive, "in2", "operator", "k1", "k2", "k3", "k4"],
        ["feBlend"] = [.. Primitive, "in2", "mode"],
        ["feMerge"] = [.. Primitive],
        ["feMergeNode"] = ["in"],
        ["feTurbulence"] = [.. Primitive, "baseFrequency", "numOctaves", "seed", "stitchTiles", "type"],
        ["feDisplacementMap"] = [.. Primitive, "in2", "scale", "xChannelSelector", "yChannelSelector"],
        ["style"] = ["type", "media", "title"],
        ["title"] = [],
        ["desc"] = [],
        ["metadata"] = [],
    }.ToFrozenDictionary(pair => pair.Key, pair => pair.Value.Concat(Core).ToFrozenSet());

    /// <summary>What a pass of each filter primitive costs over its region, beside a blur, as measured on the library.</summary>
    private static readonly FrozenDictionary<string, double> Costs = new Dictionary<string, double>
    {
        ["feGaussianBlur"] = 1,
        ["feComposite"] = 1.5,
        ["feBlend"] = 1.5,
        ["feColorMatrix"] = 0.5,
        ["feComponentTransfer"] = 0.5,
        ["feDisplacementMap"] = 0.5,
        ["feTurbulence"] = 1,
        ["feOffset"] = 0.1,
        ["feFlood"] = 0.1,
        ["feMerge"] = 0.1,
    }.ToFrozenDictionary();

    /// <summary>The elements that may lie only inside another, the filter that draws them.</summary>
    private static readonly FrozenDictionary<string, string> Holders = new Dictionary<string, string>
    {
        ["feMergeNode"] = "feMerge",
        ["feFuncR"] = "feComponentTransfer",
        ["feFuncG"] = "feComponentTransfer",
        ["feFuncB"] = "feComponentTransfer",
        ["feFuncA"] = "feComponentTransfer",
    }
        .Concat(Costs.Keys.Select(primitive => KeyValuePair.Create(primitive, "filter")))
        .ToFrozenDictionary();

    /// <summary>The properties that may be set by an attribute, a <c>style</c> attribute or a rule of a sheet.</summary>
    private static readonly FrozenSet<string> Properties = new[]
    {
        "fill",
        "fill-opacity",
        "fill-rule",
        "stroke",
        "stroke-width",
        "stroke-opacity",
        "stroke-linecap",
        "stroke-linejoin",
        "stroke-miterlimit",
        "stroke-dasharray",
        "stroke-dashoffset",
        "opacity",
        "color",
        "display",
        "visibility",
        "overflow",
        "clip-path",
        "clip-rule",
        "mask",
        "filter",
        "marker-start",
        "marker-mid",
        "marker-end",
        "stop-color",
        "stop-opacity",
        "flood-color",
        "flood-opacity",
        "lighting-color",
        "color-interpolation",
        "color-interpolation-filters",
        "color-rendering",
        "shape-rendering",
        "image-rendering",
        "text-rendering",
        "paint-order",
        "vector-effect",
        "enable-background",
        "font-family",
        "font-size",
        "font-size-adjust",
        "font-weight",
        "font-style",
        "font-variant",
        "font-stretch",
        "text-anchor",
        "text-decoration",
        "letter-spacing",
        "word-spacing",
        "dominant-baseline",
        "alignment-baseline",
        "baseline-shift",
        "writing-mode",
        "direction",
        "unicode-bidi",
    }.ToFrozenSet();

    /// <summary>The properties that only a style may set, as drawing programs write them.</summary>
    private static readonly FrozenSet<string> StyleOnly = new[]
    {
        "marker",
        "mix-blend-mode",
        "isolation",
        "line-height",
        "font",
        "font-variant-ligatures",
        "font-variant-caps",
        "font-variant-numeric",
        "font-variant-east-asian",
        "font-feature-settings",
        "text-align",
        "text-indent",
        "text-transform",
        "white-space",
        "solid-color",
        "solid-opacity",
    }.ToFrozenSet();

    public static bool HasElement(string name) => Elements.ContainsKey(name);

    /// <summary>The element that must hold this one, if any.</summary>
    public static string? HolderOf(string name) => Holders.GetValueOrDefault(name);

    public static bool IsPrimitive(string name) => Costs.ContainsKey(name);

    public static double CostOf(string primitive) => Costs.GetValueOrDefault(primitive);

    /// <summary>Whether the element may carry an attribute of this name, given without a prefix or in the SVG or XLink vocabulary.</summary>
    public static bool HasAttribute(string element, string attribute) =>
        Elements[element].Contains(attribute)
        || Properties.Contains(attribute)
        || attribute.StartsWith("data-", StringComparison.Ordinal)
        || attribute.StartsWith("aria-", StringComparison.Ordinal);

    /// <summary>Whether a style may set the property, whose name it reads in any case.</summary>
    /// <remarks>
    /// A drawing program keeps notes of its own in properties named with a leading dash, "-program-note", which the
    /// library reads as no property of a drawing; a link in one is refused, as in any property that draws nothing.
    /// </remarks>
    public static bool HasProperty(string property) =>
        Properties.Contains(property) || StyleOnly.Contains(property) || IsProgramsOwn(property);

    private static bool IsProgramsOwn(string property) =>
        property.Length > 2 && property[0] == '-' && property.IndexOf('-', 2) > 2;

    /// <summary>How a property uses what its <c>url(…)</c> names; null for one that names nothing.</summary>
    public static SvgUse? UseOf(string property) =>
        property switch
        {
            "clip-path" or "mask" or "filter" => SvgUse.Own,
            "fill" or "stroke" or "marker" or "marker-start" or "marker-mid" or "marker-end" => SvgUse.Inherited,
            _ => null,
        };
}
