/*
 * Turns text into placed glyphs in two stages: Read has the markup reader fill the glyph list,
 * then Place picks a scale, breaks the lines and sets positions. Breaking works in unscaled units,
 * so a smaller scale is tried by enlarging the room, not by touching the glyphs. Each Measure
 * replaces the line list, which is why Place measures again once the scale is settled. The markup
 * reader is shared by all layouts and keeps state while it reads, so Reads must not overlap.
 */
using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Breaks a label's glyphs into lines and places them. Every host gets the same answer.</summary>
public sealed class TextLayout
{
    /// <summary>
    /// Slack that keeps rounding from breaking a line that exactly fills its room.
    /// </summary>
    private const float Tolerance = 0.01f;
    private const int ShrinkSteps = 7;

    private static readonly TextMarkup Markup = new();

    private readonly List<Glyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private float _lineSpacing;
    /// <summary>
    /// Set when a line had to end inside a word; Measure resets it and Fits counts it as not
    /// fitting.
    /// </summary>
    private bool _brokeWord;

    /// <summary>Their positions and sizes are to be multiplied by <see cref="Scale"/>.</summary>
    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>Below 1 when the text had to shrink to fit.</summary>
    public float Scale { get; private set; } = 1;

    public int LineCount => _lines.Count;

    /// <summary>What the text covers, in the label's space.</summary>
    public Rect Bounds { get; private set; }

    internal void Read(string text, TextStyle plain, bool rich, SpriteSheet? sheet, float lineSpacing)
    {
        _lineSpacing = lineSpacing;
        Markup.Read(text, plain, rich, sheet, _glyphs);
    }

    /// <summary>Breaks the lines at a width and returns their extent; the glyphs need placing again afterwards.</summary>
    internal Vector2 Measure(float width)
    {
        _lines.Clear();
        _brokeWord = false;
        var extent = Vector2.Zero;
        // ReadLine takes at least one glyph, so this always advances. A newline at the very end
        // opens no further line.
        for (var start = 0; start < _glyphs.Count; start = _lines[^1].End)
        {
            var line = ReadLine(start, width);
            if (_lines.Count > 0)
                extent.Y += Gap(_lines[^1], line);
            extent = new Vector2(Math.Max(extent.X, line.Width), extent.Y + line.Height);
            _lines.Add(line);
        }
        return extent;
    }

    /// <summary>A side of the rectangle that has no length sets no limit.</summary>
    internal void Place(Rect rect, Vector2 align, bool wrap, float smallestScale)
    {
        var room = new Vector2(
            rect.Width > 0 ? rect.Width : float.PositiveInfinity,
            rect.Height > 0 ? rect.Height : float.PositiveInfinity
        );
        Scale = LargestScale(room, wrap, smallestScale);
        var extent = Measure(wrap ? room.X / Scale : float.PositiveInfinity);
        // A rectangle without size gives a negative remainder here, which aligns the text around
        // the rectangle's own position.
        Bounds = new Rect(rect.Min + (rect.Size - extent * Scale) * align, extent * Scale);

        var glyphs = CollectionsMarshal.AsSpan(_glyphs);
        var top = Bounds.Max.Y / Scale;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (i > 0)
                top -= _lines[i - 1].Height + Gap(_lines[i - 1], line);
            var first = glyphs[line.Start].Style;
            // The first glyph's alignment decides for its whole line.
            var x = rect.X / Scale + (rect.Width / Scale - line.Width) * (first.Align ?? align.X);
            // Capitals sit in the middle of the line, so that a centred caption looks centred.
            var baseline = top - line.Height * (1 + first.Font.CapHeight) / 2;
            foreach (ref var glyph in glyphs[line.Start..line.End])
            {
                glyph.Position = new Vector2(x, baseline + glyph.Style.Rise);
                x += glyph.Advance;
            }
        }
    }

    /// <summary>
    /// The smaller line sets the gap: spacing 1.2 between heights 40 and 20 adds 4.
    /// </summary>
    private float Gap(Line above, Line below) => (_lineSpacing - 1) * Math.Min(above.Height, below.Height);

    private float LargestScale(Vector2 room, bool wrap, float smallest)
    {
        if (smallest >= 1 || Fits(room, wrap))
            return 1;
        // Halves the range between a scale taken as fitting and one known to be too large. If no
        // tried scale fits, the given smallest is returned although the text may overflow.
        var tooLarge = 1f;
        for (var i = 0; i < ShrinkSteps; i++)
        {
            var tried = (smallest + tooLarge) / 2;
            if (Fits(room / tried, wrap))
                smallest = tried;
            else
                tooLarge = tried;
        }
        return smallest;
    }

    private bool Fits(Vector2 room, bool wrap)
    {
        var extent = Measure(wrap ? room.X : float.PositiveInfinity);
        return !_brokeWord && extent.X <= room.X + Tolerance && extent.Y <= room.Y + Tolerance;
    }

    private Line ReadLine(int start, float width)
    {
        var glyphs = Glyphs;
        var line = new Line(start, start, 0, 0);
        Line? atLastGap = null;
        var pen = 0f;
        for (var i = start; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            pen += glyph.Advance;
            // Spaces never start a new line but hang past the edge, and trailing ones do not count
            // in the width. With glyphs 10 wide and a width of 35, "ab cd" breaks at c: the first
            // line holds three glyphs and has width 20.
            if (!glyph.IsSpace && pen > width + Tolerance && i > start)
            {
                _brokeWord |= atLastGap is null;
                return atLastGap ?? line;
            }
            line = new Line(start, i + 1, glyph.IsSpace ? line.Width : pen, Math.Max(line.Height, glyph.Style.Size));
            if (glyph.CodePoint == '\n')
                break;
            if (glyph.IsSpace)
                atLastGap = line;
        }
        return line;
    }

    /// <summary>
    /// End is exclusive and is where the next line starts.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Height);
}
