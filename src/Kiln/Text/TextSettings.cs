namespace Kiln;

/// <summary>How text looks where a label does not say: the resource "text-settings".</summary>
public sealed class TextSettings : DataAsset
{
    private static TextSettings? _current;

    /// <summary>The first is the default; the others supply what a font lacks. The font tag finds them by name.</summary>
    public List<Font> Fonts = [];

    /// <summary>Inline pictures that a label's own sheet lacks are looked for here.</summary>
    public SpriteSheet? Sprites;

    /// <summary>Content folders in which an inline picture is looked for by name, after the sheets.</summary>
    public List<string> SpriteFolders = [];

    /// <summary>In ems.</summary>
    public float Outline;

    public Color OutlineColor = Color.Black;

    /// <summary>How far the outline is repeated below the letters, in ems.</summary>
    public float Shadow;

    private Font? _blank;

    public static TextSettings Current =>
        _current ??= ContentLibrary.Find<TextSettings>("resources/text-settings") ?? Create<TextSettings>();

    public Font DefaultFont => Fonts.Count > 0 ? Fonts[0] : _blank ??= Create<Font>();

    /// <summary>The font that has the character, which is the preferred one if it does or if none does.</summary>
    internal Font FontFor(int codePoint, Font preferred)
    {
        if (preferred.GlyphOf(codePoint) == 0)
            foreach (var font in Fonts)
                if (font.GlyphOf(codePoint) != 0)
                    return font;
        return preferred;
    }

    internal Font? FindFont(ReadOnlySpan<char> name)
    {
        foreach (var font in Fonts)
            if (name.Equals(font.Name, StringComparison.OrdinalIgnoreCase))
                return font;
        return null;
    }

    internal Sprite? FindSprite(ReadOnlySpan<char> name)
    {
        if (Sprites?.Find(name) is { } listed)
            return listed;
        // Text can come from anywhere, and must not be able to name a file outside the folders.
        if (name.IsEmpty || name.ContainsAny(@"/\.:"))
            return null;
        foreach (var folder in SpriteFolders)
            if (ContentLibrary.Find<Sprite>($"{folder}/{name}") is { } found)
                return found;
        return null;
    }
}
