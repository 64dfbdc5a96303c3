/*
 * Checks how a label turns text with tags into placed glyphs: sizes, styles, fonts, wrapping,
 * shrinking and alignment. Show spawns a label with font size 100, so a size in percent and the
 * resulting glyph size are the same number. Tests then read TextLayout, which reflects properties
 * set after the spawn, such as the font or the alignment.
 */
namespace Kiln.Tests;

public sealed class LabelTests : EngineTest
{
    public LabelTests() => UseGameContent();

    /// <summary>
    /// Each row holds the text, the characters shown and one size per glyph. In the second, closing
    /// the inner size returns to 150, and 100% means the label's own size, not that of the
    /// enclosing tag.
    /// </summary>
    [Theory]
    [InlineData("14<size=70%>x</size>!", "14x!", "100 100 70 100")]
    [InlineData("<size=150%>a<size=100%>b</size>c", "abc", "150 100 150")]
    [InlineData("<size=15.75><b>a</b></size><br/><size=9><color=#808080>b</size>c", "a\nbc", "15.75 100 9 100")]
    [InlineData("a<sup>2</sup><sprite name=nothing>", "a2", "100 60")]
    [InlineData("<5><x></>", "<5><x></>", "100 100 100 100 100 100 100 100 100")]
    public void Tags_size_the_text_and_anything_else_is_shown(string text, string shown, string sizes)
    {
        var glyphs = Show(text).TextLayout.Glyphs.ToArray();
        Assert.Equal(shown, string.Concat(glyphs.Select(glyph => (char)glyph.CodePoint)));
        Assert.Equal(sizes, string.Join(' ', glyphs.Select(glyph => MathF.Round(glyph.Style.Size, 2))));
    }

    [Fact]
    public void Tags_that_overlap_close_one_by_one()
    {
        var label = Show(
            "<b><color=#FF000080><voffset=0.25em>a</b>b</color></voffset><font=\"nunito\">c<sprite name=\"gem\">"
        );
        label.SpriteSheet = Load<SpriteSheet>("{ asset: SpriteSheet, sprites: [showcase/frame, showcase/gem] }");
        var glyphs = label.TextLayout.Glyphs.ToArray();
        // Glyphs 0 to 3 are a, b, c and the gem. The bold ends before b although color and
        // voffset, opened later, are still open.
        Assert.Equal([TextEffects.Bold, TextEffects.None], glyphs[..2].Select(glyph => glyph.Style.Effects));
        Assert.Equal(["#FF000080", "#FF000080", null], glyphs[..3].Select(glyph => glyph.Style.Color?.ToString()));
        // A quarter em at size 100 raises b by 25 above c.
        Assert.Equal(25, glyphs[1].Position.Y - glyphs[2].Position.Y, 0.01);
        Assert.Equal(("nunito", "gem"), (glyphs[2].Style.Font.Name, glyphs[3].Sprite?.Name));
    }

    [Theory]
    [InlineData("fonts/lilita-one")]
    [InlineData("fonts/nunito")]
    public void Widths_come_from_the_font_with_its_kerning(string font)
    {
        float Width(string text)
        {
            var label = Show(text);
            label.Font = ContentLibrary.Load<Font>(font);
            return label.TextLayout.Bounds.Width;
        }

        Assert.True(Width("W") > 2 * Width("i"));
        // Kerning pulls A and V together, so the pair is narrower than the two letters measured
        // apart.
        Assert.InRange(Width("A") + Width("V") - Width("AV"), 1, 20);
    }

    /// <summary>
    /// Lines are 120 apart at size 100, so a height of 300 holds two, while 100 forces one shrunken
    /// line. A single word cannot wrap and shrinks instead, and a width of 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData("Sets enemies ablaze", 600, 300, 2, false)]
    [InlineData("Sets enemies ablaze", 600, 100, 1, true)]
    [InlineData("Explosion", 300, 900, 1, true)]
    [InlineData("Explosion", 0, 0, 1, false)]
    public void Text_wraps_between_words_and_shrinks_rather_than_overflow(
        string text,
        int width,
        int height,
        int lines,
        bool shrinks
    )
    {
        var layout = Show(text, $"[{width}, {height}]").TextLayout;
        Assert.Equal((lines, shrinks), (layout.LineCount, layout.Scale < 1));
        Assert.True(width == 0 || (layout.Bounds.Width <= width + 0.1f && layout.Bounds.Height <= height + 0.1f));
    }

    [Fact]
    public void Lines_are_aligned_in_the_rectangle_unless_a_tag_says_otherwise()
    {
        var label = Show("H\n<align=\"right\">H", "[600, 400]");
        label.Alignment = Alignment.TopLeft;
        var glyphs = label.TextLayout.Glyphs;
        // The 600 by 400 rectangle is centred on the origin, so its left edge is at -300 and its
        // top at 200. Glyph 1 is the line break.
        Assert.Equal((-300, 200), (glyphs[0].Position.X, label.TextLayout.Bounds.YMax));
        Assert.Equal(300, glyphs[2].Position.X + glyphs[2].Advance, 0.01);
        Assert.Equal(120, glyphs[0].Position.Y - glyphs[2].Position.Y, 0.01);
    }

    private Label Show(string text, string size = "0")
    {
        var label = Spawn<Label>("rect: { size: " + size + " }\ncomponents: { Label: { fontSize: 100 } }");
        label.Text = text;
        return label;
    }
}
