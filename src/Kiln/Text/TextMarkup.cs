/*
 * Walks the text once, turning characters and sprite tags into glyphs that carry the style current
 * at that point. ReadTag either consumes a tag or refuses it, and then its '<' is added as a
 * character and reading resumes right after it. Opening a tag saves the style from before it, and
 * Close uses that to undo one change. The style, open tags and target list live in fields for the
 * length of a Read, so one instance can serve only one Read at a time.
 */
using System.Globalization;
using System.Text;

namespace Kiln;

/// <summary>Reads rich text into styled glyphs. What is not a tag it knows is shown as it stands.</summary>
internal sealed class TextMarkup
{
    private const float ScriptSize = 0.6f;

    /// <summary>In ems. Outlines eat into the gap between words, which some fonts make very narrow.</summary>
    private const float NarrowestSpace = 0.28f;

    // The tags that are open, each with the style from before it.
    private readonly List<(Tag Tag, TextStyle Before)> _open = [];
    private List<Glyph> _glyphs = [];
    private TextStyle _plain;
    private TextStyle _style;
    private SpriteSheet? _sheet;

    /// <summary>
    /// The member names are the tag words themselves, matched without regard to case, so renaming
    /// one changes the markup.
    /// </summary>
    private enum Tag
    {
        B,
        I,
        U,
        S,
        Size,
        Color,
        Mark,
        Font,
        Align,
        VOffset,
        Sub,
        Sup,
        Sprite,
        Br,
    }

    public void Read(ReadOnlySpan<char> text, TextStyle plain, bool rich, SpriteSheet? sheet, List<Glyph> into)
    {
        (_plain, _style, _sheet, _glyphs) = (plain, plain, sheet, into);
        _open.Clear();
        into.Clear();
        while (!text.IsEmpty)
        {
            if (rich && text[0] == '<' && text.IndexOf('>') is > 1 and var end && ReadTag(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }
            // A surrogate pair becomes one glyph. Dropping '\r' makes a Windows line ending a
            // single break.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value != '\r')
                AddCharacter(rune.Value);
        }
    }

    private void AddCharacter(int codePoint)
    {
        // A tab or newline is measured as a space, but the glyph keeps its own code point, by
        // which lines are broken later.
        var shown = codePoint is '\t' or '\n' ? ' ' : codePoint;
        var font = TextSettings.Current.FontFor(shown, _style.Font);
        var index = font.GlyphOf(shown);
        var ems = font.Advance(index);
        if (shown == ' ')
            ems = Math.Max(ems, NarrowestSpace) * (codePoint == '\t' ? 4 : 1);
        if ((_style.Effects & TextEffects.Bold) != 0)
            ems += 2 * Glyph.BoldWeight;
        // Kerning goes into the advance of the glyph before, once its right neighbour is known.
        // Glyph numbers mean something only within one font, so a change of font, or a picture in
        // between, gets none.
        if (_glyphs.Count > 0 && _glyphs[^1] is { Sprite: null } last && last.Style.Font == font)
            _glyphs[^1] = last with { Advance = last.Advance + font.Kerning(last.Index, index) * last.Style.Size };
        _glyphs.Add(
            new Glyph
            {
                CodePoint = codePoint,
                Index = index,
                Style = _style with { Font = font },
                Advance = ems * _style.Size,
            }
        );
    }

    private bool ReadTag(ReadOnlySpan<char> source)
    {
        var closes = source[0] == '/';
        source = source.Trim('/').TrimEnd();
        var nameLength = source.IndexOfAny(' ', '=') is >= 0 and var stop ? stop : source.Length;
        var name = source[..nameLength];
        // TryParse also accepts numbers and comma lists, so without the first test "<3>" would be
        // taken for a tag instead of shown.
        if (name.ContainsAny("0123456789,") || !Enum.TryParse(name, ignoreCase: true, out Tag tag))
            return false;
        var value = source.IndexOf('=') is >= 0 and var equals ? source[(equals + 1)..].Trim("\"' ") : [];

        // A closing tag that matches nothing open is swallowed, not shown.
        if (closes)
            Close(tag);
        else if (tag == Tag.Br)
            AddCharacter('\n');
        else if (tag == Tag.Sprite)
            AddSprite(value, byName: source[nameLength..].TrimStart().StartsWith("name"));
        else if (Opened(tag, value) is { } style)
        {
            _open.Add((tag, _style));
            _style = style;
        }
        else
            return false;
        return true;
    }

    /// <summary>
    /// Returns null for a value it cannot read, which leaves the tag visible as text. Sizes go by
    /// the plain size, so nested ones do not compound: with 40, "150%" gives 60 and "+10" gives 50.
    /// Sub and Sup do compound, from the current style: Sup at 40 gives size 24 and a rise of 14.
    /// </summary>
    private TextStyle? Opened(Tag tag, ReadOnlySpan<char> value) =>
        tag switch
        {
            Tag.B or Tag.I or Tag.U or Tag.S => _style with { Effects = _style.Effects | EffectOf(tag) },
            Tag.Size when Length(value, _plain.Size) is { } size => _style with
            {
                Size = Math.Max(0, value[0] is '+' or '-' ? _plain.Size + size : size),
            },
            Tag.VOffset when Length(value, _style.Size) is { } rise => _style with { Rise = rise },
            Tag.Color when Color.TryParseHtml(value, out var color) => _style with { Color = color },
            Tag.Mark when Color.TryParseHtml(value, out var color) => _style with { Mark = color },
            Tag.Font => _style with { Font = TextSettings.Current.FindFont(value) ?? _style.Font },
            Tag.Align when value is "left" or "center" or "right" => _style with
            {
                Align =
                    value is "left" ? 0
                    : value is "right" ? 1
                    : 0.5f,
            },
            Tag.Sub or Tag.Sup => _style with
            {
                Size = _style.Size * ScriptSize,
                Rise = _style.Rise + _style.Size * (tag == Tag.Sup ? 0.35f : -0.15f),
            },
            _ => null,
        };

    // Tags need not nest, so closing one takes back only what that one changed.
    private void Close(Tag tag)
    {
        // The search runs backwards, so the latest opening of the tag is the one undone.
        var index = _open.Count - 1;
        while (index >= 0 && _open[index].Tag != tag)
            index--;
        if (index < 0)
            return;
        var before = _open[index].Before;
        _open.RemoveAt(index);
        // An effect's bit is cleared only if it was off before the tag: closing b in "<b><i></b>"
        // turns 3 into 2, leaving italic, while the inner of two nested b tags leaves bold on.
        _style = tag switch
        {
            Tag.Size => _style with { Size = before.Size },
            Tag.VOffset => _style with { Rise = before.Rise },
            Tag.Color => _style with { Color = before.Color },
            Tag.Mark => _style with { Mark = before.Mark },
            Tag.Font => _style with { Font = before.Font },
            Tag.Align => _style with { Align = before.Align },
            Tag.Sub or Tag.Sup => _style with { Size = before.Size, Rise = before.Rise },
            _ => _style with { Effects = _style.Effects & (before.Effects | ~EffectOf(tag)) },
        };
    }

    private void AddSprite(ReadOnlySpan<char> value, bool byName)
    {
        var settings = TextSettings.Current;
        // A number looks only in the label's own sheet if it has one, otherwise in the settings'
        // sheet. A name tries the label's sheet first and then the settings. A picture not found
        // adds nothing, yet its tag is still consumed.
        var sprite =
            !byName && int.TryParse(value, out var index)
                ? (_sheet ?? settings.Sprites)?.Find(index)
                : _sheet?.Find(value) ?? settings.FindSprite(value);
        if (sprite is null)
            return;
        // Keeps the picture's proportions: 64 by 32 at size 40 is 88 wide.
        var width = Glyph.SpriteHeight * _style.Size * sprite.Size.X / sprite.Size.Y;
        _glyphs.Add(
            new Glyph
            {
                Sprite = sprite,
                Style = _style,
                Advance = width,
            }
        );
    }

    private static TextEffects EffectOf(Tag tag) =>
        tag switch
        {
            Tag.B => TextEffects.Bold,
            Tag.I => TextEffects.Italic,
            Tag.U => TextEffects.Underline,
            _ => TextEffects.Strikethrough,
        };

    /// <summary>
    /// With an em of 40, "50%" gives 20, "1.5em" 60 and "12px" or "12" 12. The invariant culture
    /// keeps the decimal point the same on every host.
    /// </summary>
    private static float? Length(ReadOnlySpan<char> value, float em)
    {
        var unit =
            value.EndsWith("%") ? em / 100
            : value.EndsWith("em") ? em
            : 1;
        var isNumber = float.TryParse(
            value.TrimEnd("%empx"),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var number
        );
        return isNumber && float.IsFinite(number) ? number * unit : null;
    }
}
