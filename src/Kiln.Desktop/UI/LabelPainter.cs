/*
 * Paints a laid out label from back to front: marks, shadow, outlines, letters, then rules and
 * inline sprites, and the caret last. A layer covers the whole text before the next begins. Paint
 * stores the label and its layout scale in fields that the helpers read, so it must set them
 * first. Measures in ems become units through the glyph's size times that scale.
 */
namespace Kiln.Desktop;

/// <summary>Paints a label in layers, so that no letter's outline covers its neighbour.</summary>
internal sealed class LabelPainter(Pen pen, GlyphAtlas atlas, SpriteTextures sprites)
{
    private const float Slant = 0.2f;
    private const float RuleThickness = 0.07f;

    private Label _label = null!;
    private float _scale;

    public void Paint(Label label)
    {
        var glyphs = label.TextLayout.Glyphs;
        (_label, _scale) = (label, label.TextLayout.Scale);
        foreach (ref readonly var glyph in glyphs)
            if (glyph.Style.Mark is { } mark)
                pen.Fill(Band(glyph, -0.25f, 1.2f), Faded(mark));

        var ink = Faded(label.OutlineColor);
        // This includes the inherited tint. Its square thins the shadow faster than the letters:
        // at 0.5, the shadow's ink keeps a quarter of its alpha.
        var opacity = pen.Mix(ink).W;
        // A fading shadow goes first, since it would show through the letters.
        if (label.Shadow > 0)
            PaintLetters(glyphs, ink.WithAlpha(ink.A * opacity * opacity), label.Outline, label.Shadow);
        if (label.Outline > 0)
            PaintLetters(glyphs, ink, label.Outline, 0);
        PaintLetters(glyphs, null, 0, 0);

        foreach (ref readonly var glyph in glyphs)
            PaintExtras(glyph);
        // The caret shows for the first 0.6 of each second.
        if (label.Caret is { } caret && Time.UnscaledNow % 1 < 0.6f)
            PaintCaret(caret);
    }

    /// <summary>
    /// Without an ink, each letter takes its own colour. Only the outline pass, with an ink but no
    /// drop, is hollow.
    /// </summary>
    private void PaintLetters(ReadOnlySpan<Glyph> glyphs, Color? ink, float outline, float drop)
    {
        var hollow = ink is not null && drop == 0 ? 1 : 0;
        foreach (ref readonly var glyph in glyphs)
        {
            var em = glyph.Style.Size * _scale;
            if (
                glyph.Sprite is not null
                || glyph.IsSpace
                || em <= 0
                || atlas.Find(glyph.Style.Font, glyph.Index) is not { } cell
            )
                continue;
            var pixelsPerEm = em * pen.MeanDensity;
            var bold = (glyph.Style.Effects & TextEffects.Bold) != 0 ? Glyph.BoldWeight : 0;
            // The field ends at its reach, so swelling stops half a pixel short of it: at 0.23 ems
            // for 10 pixels per em. Tiny letters would get a negative limit, hence the floor of 0.
            var limit = Math.Max(0, GlyphAtlas.Reach - 0.5f / pixelsPerEm);
            var swell = Math.Min(outline + bold, limit);
            var area = Insets.From(-Math.Min(swell + 1 / pixelsPerEm, GlyphAtlas.Reach)).Shrink(cell.Ink);
            var slant = (glyph.Style.Effects & TextEffects.Italic) != 0 ? Slant : 0;
            // Bold swells a letter to both sides, so it moves right by as much. The slant shifts
            // the lower edge by its height above the baseline and Quad pushes the top further, so
            // italics pivot on the baseline.
            var corner = area.Min + new Vector2(bold + slant * area.Y, -drop);

            pen.Use(Brush.Glyph, cell.Page);
            pen.Ink.Color = pen.Mix(ink ?? ColorOf(glyph));
            pen.Ink.Shape = new Vector4(pixelsPerEm, swell * pixelsPerEm, hollow, 0);
            pen.Quad(new Rect(PenAt(glyph) + corner * em, area.Size * em), cell.InPage(area), slant * area.Height * em);
        }
    }

    private void PaintExtras(in Glyph glyph)
    {
        if ((glyph.Style.Effects & TextEffects.Underline) != 0)
            pen.Fill(Band(glyph, -0.16f, RuleThickness), ColorOf(glyph));
        if ((glyph.Style.Effects & TextEffects.Strikethrough) != 0)
            pen.Fill(Band(glyph, 0.24f, RuleThickness), ColorOf(glyph));
        if (glyph.Sprite is not { } sprite)
            return;
        // Centres the sprite on the middle of the capitals; if it is taller than they are, half
        // the excess hangs below the baseline.
        var area = Band(glyph, (glyph.Style.Font.CapHeight - Glyph.SpriteHeight) / 2, Glyph.SpriteHeight);
        pen.Use(Brush.Picture, sprites.Of(sprite, area.Size * pen.Density));
        pen.Ink.Color = pen.Mix(Faded(Color.White));
        pen.Quad(area, new Rect(0, 1, 1, -1));
    }

    private void PaintCaret(int index)
    {
        var size = _label.FontSize * new Vector2(0.07f, 1);
        var middle = new Vector2(_label.CaretX(index) - _label.Scroll, _label.TextLayout.Bounds.Center.Y);
        pen.Fill(new Rect(middle - size / 2, size), _label.Color);
    }

    private Vector2 PenAt(in Glyph glyph) => glyph.Position * _scale - new Vector2(_label.Scroll, 0);

    /// <summary>A strip as wide as the glyph, given in ems above its baseline.</summary>
    private Rect Band(in Glyph glyph, float bottom, float height)
    {
        var em = glyph.Style.Size * _scale;
        return new Rect(PenAt(glyph) + new Vector2(0, bottom * em), new Vector2(glyph.Advance * _scale, height * em));
    }

    private Color ColorOf(in Glyph glyph) => glyph.Style.Color is { } tagged ? Faded(tagged) : _label.Color;

    private Color Faded(Color color) => color.WithAlpha(color.A * _label.Alpha);
}
