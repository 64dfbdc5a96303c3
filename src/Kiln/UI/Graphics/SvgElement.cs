using System.Xml;

namespace Kiln;

/// <summary>An element of a sprite as the sprite check sees it: where it lies and what it costs to draw.</summary>
internal sealed class SvgElement
{
    public SvgElement(XmlReader svg, int parent)
    {
        Name = svg.LocalName;
        Parent = parent;
        if (svg is IXmlLineInfo place)
            (Line, Column) = (place.LineNumber, place.LinePosition);
    }

    /// <summary>Its name; empty for an element of another vocabulary, which the library keeps but never draws.</summary>
    public string Name { get; init; }

    public int Parent { get; }
    public int Line { get; }
    public int Column { get; }
    public string Id { get; set; } = "";
    public string[] Classes { get; set; } = [];
    public List<int> Children { get; } = [];

    /// <summary>The ids that it refers to, and how.</summary>
    public List<(string Id, SvgUse Use)> References { get; } = [];

    /// <summary>The pixels of the pictures that it holds.</summary>
    public long Pixels { get; set; }

    /// <summary>At most how many points its path has.</summary>
    public int Vertices { get; set; }

    /// <summary>At most how much its transform stretches a length; infinite when the transform cannot be read.</summary>
    public double Stretch { get; set; } = 1;

    /// <summary>
    /// For a filter primitive, what one pass of it costs over the filter's region, where a blur costs 1; for a filter,
    /// at most how many times the picture's area its region covers.
    /// </summary>
    public double Cost { get; set; }

    public void Add(string? id, SvgUse use)
    {
        if (id is not null)
            References.Add((id, use));
    }
}
