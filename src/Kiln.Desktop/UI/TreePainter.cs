/*
 * Paints a tree of graphics in order, keeping each inside its masks. PaintTree gathers items,
 * masks and effects, then walks the items, hands each to the pen and on to the painter of its
 * kind, and slips effects in between. The painters share one pen, batch, glyph atlas and sprite
 * store, which live as long as this object. Neither PaintTree nor PaintAlone flushes the batch, so
 * the caller follows them with Flush; EndFrame counts the frames by which unused sprite sizes are
 * dropped.
 */
namespace Kiln.Desktop;

/// <summary>Paints the graphics under one object, each inside its masks.</summary>
internal sealed class TreePainter : IDisposable
{
    /// <summary>
    /// Stands for no limit from an outer mask. It stays finite because the shader subtracts places
    /// from it.
    /// </summary>
    private const float Unlimited = 1e7f;

    private readonly CanvasContents _contents = new();
    private readonly QuadBatch _batch = new();
    private readonly GlyphAtlas _glyphs = new();
    private readonly SpriteTextures _sprites = new();
    private readonly Pen _pen;
    private readonly ImagePainter _images;
    private readonly BoxPainter _boxes;
    private readonly LabelPainter _labels;
    private readonly EffectPainter _effects;

    public TreePainter()
    {
        // The pen comes first, since the image, box and label painters are handed it.
        _pen = new Pen(_batch);
        _images = new ImagePainter(_pen, _sprites);
        _boxes = new BoxPainter(_pen);
        _labels = new LabelPainter(_pen, _glyphs, _sprites);
        _effects = new EffectPainter(_batch);
    }

    public void PaintTree(Transform root, Projection world, bool occluded)
    {
        _contents.Gather(root);
        // Index -1 matches items without a mask. The description is kept between items, so a run
        // under the same mask works it out once.
        var (maskIndex, mask, worldToMask) = (-1, default(MaskShape), Matrix4x4.Identity);
        var nextEffect = 0;
        for (var i = 0; i < _contents.Items.Count; i++)
        {
            PaintEffectsBehind(i);
            var item = _contents.Items[i];
            if (item.Tint.W <= 0)
                continue;
            if (item.Mask != maskIndex)
                mask = (maskIndex = item.Mask) < 0 ? default : Describe(maskIndex, world, out worldToMask);
            if (_pen.Begin(item, world, mask, worldToMask, occluded) && !IsScrolledAway(item, world))
                Paint(item.Graphic);
        }
        // Catches effects that lie behind nothing: with 5 items, one whose Behind is 5 is painted
        // here, after item 4.
        PaintEffectsBehind(_contents.Items.Count);

        // The index only moves forward, so the effects must be sorted by Behind.
        void PaintEffectsBehind(int item)
        {
            for (
                var effects = _contents.Effects;
                nextEffect < effects.Count && effects[nextEffect].Behind <= item;
                nextEffect++
            )
                _effects.Paint(effects[nextEffect].Effect, effects[nextEffect].Tint, root, world, occluded);
        }
    }

    public void PaintAlone(Graphic graphic, Projection world, bool occluded)
    {
        if (
            _pen.Begin(new CanvasItem(graphic, Vector4.One, Vector3.Zero, -1, false), world, default, default, occluded)
        )
            Paint(graphic);
    }

    /// <summary>Makes the usual letters, and paints nothing with each brush, which has the driver compile it.</summary>
    public void Prepare(Sprite anySprite)
    {
        // Keeps the last page on which a letter was found, and stays 0 if none was.
        var letters = 0u;
        foreach (var font in TextSettings.Current.Fonts)
            for (var character = '!'; character <= '~'; character++)
                letters = _glyphs.Find(font, font.GlyphOf(character))?.Page ?? letters;

        // A software driver compiles apart for pictures whose sides are powers of two.
        (Brush, uint)[] brushes =
        [
            (Brush.Flat, 0),
            (Brush.Box, 0),
            (Brush.Glyph, letters),
            (Brush.Picture, _sprites.Of(anySprite, new Vector2(64))),
            (Brush.Picture, _sprites.Of(anySprite, new Vector2(80))),
        ];
        // For a square sprite with no tighter size limit, 64 falls on step 18 and gives sides of
        // 64, while 80 rounds up to step 19 and gives 81, so both kinds of side occur.
        foreach (var (brush, picture) in brushes)
        {
            _batch.Take(new(brush, picture, default, Occluded: false)).Clear();
            _batch.Take(new(brush, picture, default, Occluded: true)).Clear();
            _batch.Take(new(brush, picture, new MaskShape(Vector4.One, Vector4.One, 0), Occluded: false)).Clear();
        }
        _effects.Prepare(anySprite);
        Flush();
    }

    public void Flush() => _batch.Flush();

    public void EndFrame() => _sprites.EndFrame();

    public void Dispose()
    {
        _batch.Dispose();
        _glyphs.Dispose();
        _sprites.Dispose();
        _effects.Dispose();
    }

    private void Paint(Graphic graphic)
    {
        // Stands before the test of Alpha, so a box is painted even when its own Alpha is 0. A box
        // with a sprite then goes on to be painted as an image too.
        if (graphic is Box box)
            _boxes.Paint(box);
        if (graphic.Alpha <= 0)
            return;
        if (graphic is Label label)
            _labels.Paint(label);
        else if (graphic is Image image && image is not Box { Sprite: null })
            _images.Paint(image);
    }

    private bool IsScrolledAway(in CanvasItem item, Projection world)
    {
        // An inverted mask shows what lies outside its rectangle, so being clear of it is no
        // reason to skip. Only the innermost mask is tested.
        if (item.Mask < 0 || _contents.Masks[item.Mask].Mask is not { Inverted: false } mask)
            return false;
        var covered = item.Graphic is Label label ? label.TextLayout.Bounds : item.Graphic.Rect;
        // Outlines and shadows reach a little beyond a graphic's rectangle.
        var reach = world.Inside(item.Graphic.Transform).ToScreen(Insets.From(-40).Shrink(covered));
        return !reach.Overlaps(world.Inside(mask.Transform).ToScreen(mask.Rect));
    }

    /// <summary>The innermost mask keeps its true shape; those around it count as the rectangles that hold them.</summary>
    private MaskShape Describe(int index, Projection world, out Matrix4x4 worldToMask)
    {
        var (mask, outer) = _contents.Masks[index];
        var rect = mask.Rect;
        // Puts the origin at the mask's centre, because the shader measures a box as half sizes
        // around zero.
        worldToMask = mask.Transform.WorldToLocal * Matrix4x4.CreateTranslation(new Vector3(-rect.Center, 0));
        Vector2 low = new(-Unlimited),
            high = new(Unlimited);
        // Each outer rectangle narrows the limits: -50 to 50 and then -20 to 80 leave -20 to 50.
        // Inverted masks are passed over, but the walk goes on beyond them.
        for (; outer >= 0; outer = _contents.Masks[outer].Outer)
        {
            if (_contents.Masks[outer].Mask is not { Inverted: false } around)
                continue;
            var toInner = around.Transform.LocalToWorld * worldToMask;
            // A mirrored transform can swap the corners, so they are sorted again below.
            Vector2 a = Vector2.Transform(around.Rect.Min, toInner),
                b = Vector2.Transform(around.Rect.Max, toInner);
            (low, high) = (Vector2.Max(low, Vector2.Min(a, b)), Vector2.Min(high, Vector2.Max(a, b)));
        }

        var density = world.Inside(mask.Transform).PixelsPerUnit(rect.Center);
        // The shader divides by the half size to find its place in a mask picture, so it must not
        // be 0.
        var half = Vector2.Max(rect.Size / 2, new Vector2(1e-3f));
        // A corner cannot be rounder than the shorter half side: a mask of 100 by 30 with radius
        // 20 gets 15.
        var radius = Math.Min(mask.Radius, Math.Min(half.X, half.Y));
        // The sign of the last number tells the shader that the mask is inverted, so the density
        // is kept above 0, which could carry no sign.
        return new MaskShape(
            new Vector4(half, radius, Math.Max(density.X, 1e-4f) * (mask.Inverted ? -1 : 1)),
            new Vector4(low, high.X, high.Y),
            mask.Sprite is { } sprite ? _sprites.Of(sprite, rect.Size * density) : 0
        );
    }
}
