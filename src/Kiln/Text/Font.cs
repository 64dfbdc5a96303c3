namespace Kiln;

/// <summary>A TrueType font of the content folder.</summary>
public sealed class Font : DataAsset
{
    private const float TypicalAdvance = 0.55f;
    private const float TypicalCapHeight = 0.7f;

    private FontMetrics? _metrics;

    /// <summary>The file, for whoever draws the glyphs. A font made without one has even measures and no outlines.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The height of the capitals, in ems.</summary>
    public float CapHeight => _metrics?.CapHeight ?? TypicalCapHeight;

    [Importer(".ttf")]
    public static Font Import(string file)
    {
        var font = Create<Font>();
        font.Bytes = File.ReadAllBytes(file);
        font._metrics = new FontMetrics(font.Bytes);
        return font;
    }

    /// <summary>0 when the font lacks the character.</summary>
    public int GlyphOf(int codePoint) => _metrics?.GlyphOf(codePoint) ?? 0;

    /// <summary>In ems.</summary>
    public float Advance(int glyph) => _metrics?.Advance(glyph) ?? TypicalAdvance;

    /// <summary>What to add, in ems, between two neighbouring glyphs.</summary>
    public float Kerning(int left, int right) => _metrics?.Kerning(left, right) ?? 0;
}
