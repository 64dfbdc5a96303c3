using System.Globalization;
using System.Xml;

namespace Kiln;

/// <summary>
/// An SVG picture. Its size is that of the file's <c>viewBox</c> (else its width and height), and the attribute
/// <c>data-border</c> ("24", or "left top right bottom") makes it nine-sliced. A soft picture that is shown large, such as a
/// glow, can limit the pixels of its longer side with <c>data-largest</c>.
/// </summary>
public sealed class Sprite : DataAsset
{
    private Texture? _texture;

    /// <summary>Draws a sprite into a new texture of its own size. A host that can draw sets this.</summary>
    public static Func<Sprite, Texture>? Rasteriser { get; set; }

    /// <summary>The SVG text; empty for a sprite made from a texture.</summary>
    public string Source { get; private set; } = "";

    public Vector2 Size { get; private set; } = new(100);

    public Insets Border { get; private set; }

    /// <summary>The most pixels worth drawing along its longer side.</summary>
    public float Largest { get; private set; } = float.PositiveInfinity;

    /// <summary>The sprite's pixels. Those of an SVG are transparent under a host that draws nothing.</summary>
    public Texture Texture =>
        _texture ??= Rasteriser?.Invoke(this) ?? new Texture((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y));

    [Importer(".svg")]
    public static Sprite Import(string file)
    {
        // Checked before reading, since a file of any length would be read whole.
        if (new FileInfo(file).Length > SvgLimits.MaxLength)
            throw TooLong();
        return FromSvg(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
    }

    public static Sprite FromTexture(string name, Texture texture)
    {
        var sprite = Create<Sprite>();
        (sprite.Name, sprite._texture, sprite.Size) = (name, texture, new Vector2(texture.Width, texture.Height));
        return sprite;
    }

    /// <exception cref="XmlException">The file is malformed, or so deep or large that it cannot be drawn safely.</exception>
    /// <exception cref="InvalidDataException">It is not an SVG with a size, or it is too long.</exception>
    public static Sprite FromSvg(string name, string source)
    {
        if (source.Length > SvgLimits.MaxLength)
            throw TooLong();
        try
        {
            return Read(name, source);
        }
        catch (XmlException error) when (error is not SvgException)
        {
            // The error names the place already, which the reader's message repeats.
            throw SvgException.From(error);
        }
    }

    private static Sprite Read(string name, string source)
    {
        using var svg = XmlReader.Create(
            new StringReader(source),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }
        );
        while (svg.Read() && svg.NodeType != XmlNodeType.Element)
            SvgLimits.RefuseStyleSheetLink(svg);
        var size = Numbers(svg, "viewBox") is [_, _, var width, var height]
            ? [width, height]
            : Numbers(svg, "width", "height");
        if (svg.LocalName != "svg" || size is not [> 0, > 0])
            throw new InvalidDataException("A sprite is an <svg> with a viewBox, or with a width and a height.");

        var sprite = Create<Sprite>();
        (sprite.Name, sprite.Source, sprite.Size) = (name, source, new Vector2(size));
        sprite.Border = Numbers(svg, "data-border") switch
        {
            [] => default,
            [var all] => Insets.From(all),
            var sides => Insets.From(sides),
        };
        if (Numbers(svg, "data-largest") is [var largest])
            sprite.Largest = largest;

        // Reading on finds a malformed or hostile file now, not when it is first drawn.
        SvgLimits.Check(svg, sprite.Size);
        return sprite;
    }

    private static InvalidDataException TooLong() =>
        new($"The sprite's file is longer than {SvgLimits.MaxLength / 1024} KB, which no sprite needs.");

    private static float[] Numbers(XmlReader element, params string[] attributes) =>
        [
            .. attributes
                .SelectMany(name =>
                    (element[name] ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                )
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ];
}
