/*
 * Turns a box into quadrangles whose corners carry what the shader needs for fill, border, lip,
 * gloss and shadow together. The public Paint works out the visible rectangle, its two gradient
 * colours and the pen's ink, then paints a sector, a single quadrangle, or four strips round a
 * cheaply painted middle. The private methods read those fields and that ink, so they depend on it
 * having run first.
 */
namespace Kiln.Desktop;

/// <summary>Paints rounded boxes. One pass does all of a box's layers, so a fading box does not show through itself.</summary>
internal sealed class BoxPainter(Pen pen)
{
    /// <summary>From this many pixels on, the plain middle of a box is worth painting with the cheap brush.</summary>
    private const float LargeArea = 12_000;

    /// <summary>How far below the border the shader's gloss can reach.</summary>
    private const float GlossReach = 62;

    private Rect _rect;
    private Vector4 _top;
    private Vector4 _bottom;

    public void Paint(Box box)
    {
        _rect = box.FilledPart(box.Rect);
        if (_rect is not { Width: > 0, Height: > 0 })
            return;
        var half = _rect.Size / 2;
        // A 40 by 20 box with radius 30 gets 10, half its shorter side.
        var radius = Math.Min(box.Radius, Math.Min(half.X, half.Y));
        // The edge is at least one screen pixel wide: 0.5 units at 2 pixels per unit.
        var softness = Math.Max(box.Blur, 1 / pen.MeanDensity);
        var borderColor = box.BorderColor ?? TextSettings.Current.OutlineColor;
        (_top, _bottom) = (pen.Mix(box.Color), pen.Mix(box.Color * box.Shade));
        pen.Use(Brush.Box);
        pen.Ink = new UiVertex
        {
            Color = _top,
            Shape = new Vector4(half, 1 / softness, box.Gloss),
            Edges = new Vector4(radius, box.Border, box.Lip, box.Shadow),
            BorderColor = pen.Mix(borderColor),
            ShadowColor =
                box.Shadow > 0 ? pen.Mix(box.ShadowColor ?? borderColor.WithAlpha(borderColor.A / 2)) : Vector4.Zero,
        };
        if (_top.W + _bottom.W <= 0 && box is { Border: <= 0, Shadow: <= 0 })
            return;

        var outer = new Insets(-softness, -softness, -softness, -softness - box.Shadow).Shrink(_rect);
        // With radius 8, border 2 and softness 1, the middle starts 3 units from the sides and at
        // least 9 from the ends.
        var side = box.Border + softness;
        var end = Math.Max(radius, box.Border) + softness;
        var middle = new Insets(
            side,
            box.Gloss > 0 ? Math.Max(end, side + GlossReach) : end,
            side,
            end + box.Lip
        ).Shrink(_rect);
        // Two negative sides would multiply to a positive area, hence the separate test of the
        // width.
        if (box.FillsAround)
            pen.Sector(outer, FromMiddle(outer), box);
        else if (middle.Width > 0 && middle.Width * middle.Height * pen.Density.X * pen.Density.Y > LargeArea)
            PaintAround(middle, outer);
        else
            Paint(outer);
    }

    private void PaintAround(Rect middle, Rect outer)
    {
        // The strips touch without overlapping; an overlap would blend a translucent box twice.
        Paint(Rect.FromMinMax(outer.Min, new Vector2(outer.XMax, middle.Y)));
        Paint(Rect.FromMinMax(new Vector2(outer.X, middle.YMax), outer.Max));
        Paint(Rect.FromMinMax(new Vector2(outer.X, middle.Y), new Vector2(middle.X, middle.YMax)));
        Paint(Rect.FromMinMax(new Vector2(middle.XMax, middle.Y), new Vector2(outer.XMax, middle.YMax)));
        pen.Use(Brush.Flat);
        if (_top.W + _bottom.W > 0)
            Paint(middle);
    }

    private void Paint(Rect part)
    {
        var corners = pen.Quad(part, FromMiddle(part));
        // Each part takes its share of the whole gradient, so no seam shows between parts. Outside
        // the box the share passes 0 or 1, which keeps the colours exact at the box's own edge.
        corners[0].Color = corners[1].Color = Vector4.Lerp(_bottom, _top, (part.Y - _rect.Y) / _rect.Height);
        corners[2].Color = corners[3].Color = Vector4.Lerp(_bottom, _top, (part.YMax - _rect.Y) / _rect.Height);
    }

    private Rect FromMiddle(Rect part) => new(part.Min - _rect.Center, part.Size);
}
