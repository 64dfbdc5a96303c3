/*
 * Cuts an image into quadrangles that pair a place on the graphic with a part of its texture.
 * Paint first sets the pen's colour, brush and texture, which the quadrangles take from there,
 * then paints a sector, nine slices or a single piece. Slices and single pieces both go through
 * PaintWithin, which crops them to the filled part.
 */
namespace Kiln.Desktop;

/// <summary>Paints sprites: whole, nine-sliced and partly filled.</summary>
internal sealed class ImagePainter(Pen pen, SpriteTextures textures)
{
    // Textures run from the top row down.
    private static readonly Rect WholeSprite = new(0, 1, 1, -1);

    public void Paint(Image image)
    {
        var whole = image.SpriteRect;
        // Sliced borders are drawn at the sprite's size times BorderScale, so the texture is asked
        // for at that size, not at the whole area's.
        var sliced = image.Sprite is not null && image.Sliced && !image.FillsAround;
        pen.Ink.Color = pen.Mix(image.Color);
        if (image.Sprite is not { } sprite)
            pen.Use(Brush.Flat);
        else
            pen.Use(
                Brush.Picture,
                textures.Of(sprite, pen.Density * (sliced ? sprite.Size * image.BorderScale : whole.Size))
            );

        if (image.FillsAround)
            pen.Sector(whole, WholeSprite, image);
        else if (sliced)
            PaintSlices(image, image.Sprite!, whole);
        else
            PaintWithin(image.FilledPart(whole), whole, WholeSprite);
    }

    private void PaintSlices(Image image, Sprite sprite, Rect whole)
    {
        // Borders that do not fit shrink alike on both axes, which keeps corners round.
        var room = whole.Size / Vector2.Max(sprite.Border.Total, new Vector2(1e-3f));
        // Borders that total 20 on a side only 10 long leave room for 0.5, so a scale of 1 is
        // halved.
        var scale = Math.Min(image.BorderScale, Math.Min(room.X, room.Y));
        Vector2 low = sprite.Border.Low,
            high = sprite.Border.High;
        ReadOnlySpan<Vector2> cuts = [whole.Min, whole.Min + low * scale, whole.Max - high * scale, whole.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        var shown = image.FilledPart(whole);
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
            PaintWithin(
                shown,
                Rect.FromMinMax(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y)),
                Rect.FromMinMax(new(parts[x].X, 1 - parts[y].Y), new(parts[x + 1].X, 1 - parts[y + 1].Y))
            );
    }

    private void PaintWithin(Rect shown, Rect area, Rect source)
    {
        var kept = Rect.FromMinMax(Vector2.Max(shown.Min, area.Min), Vector2.Min(shown.Max, area.Max));
        // This also turns away slices without width or height before the division by the area's
        // size.
        if (kept is not { Width: > 0, Height: > 0 })
            return;
        var scale = source.Size / area.Size;
        pen.Quad(kept, new Rect(source.Min + (kept.Min - area.Min) * scale, kept.Size * scale));
    }
}
