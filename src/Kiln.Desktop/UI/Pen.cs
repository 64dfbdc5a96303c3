namespace Kiln.Desktop;

/// <summary>Paints in the space of one graphic, with the tint and the mask that it inherits.</summary>
internal sealed class Pen(QuadBatch batch)
{
    private Matrix4x4 _toClip;
    private Matrix4x4 _toMask;
    private QuadBatch.State _state;
    private Vector4 _tint;

    /// <summary>What the next quadrangles are made of; their places are filled in as they are painted.</summary>
    public UiVertex Ink;

    /// <summary>Screen pixels for each unit, along each axis.</summary>
    public Vector2 Density { get; private set; }

    public float MeanDensity => (Density.X + Density.Y) / 2;

    /// <summary>False when the graphic cannot be seen at all.</summary>
    public bool Begin(in CanvasItem item, Projection world, in MaskShape mask, in Matrix4x4 worldToMask, bool occluded)
    {
        var toWorld = item.Graphic.Transform.LocalToWorld;
        toWorld.Translation += item.Nudge;
        (_toClip, _toMask, _tint) = (toWorld * world.ToClip, toWorld * worldToMask, item.Tint);
        _state = new QuadBatch.State(Brush.Flat, 0, mask, occluded);
        Density = new Projection(_toClip).PixelsPerUnit(item.Graphic.Rect.Center);
        return Density is { X: > 1e-4f and < 1e6f, Y: > 1e-4f };
    }

    public void Use(Brush brush, uint texture = 0) => _state = _state with { Brush = brush, Texture = texture };

    /// <summary>A colour with the inherited tint, premultiplied.</summary>
    public Vector4 Mix(Color color)
    {
        var tinted = Vector4.Clamp(color.ToVector4() * _tint, Vector4.Zero, Vector4.One);
        return tinted with { W = 1 } * tinted.W;
    }

    public void Fill(Rect area, Color color)
    {
        Use(Brush.Flat);
        Ink.Color = Mix(color);
        Quad(area, default);
    }

    /// <summary>Returns the corners, anticlockwise from the lower left, for any finishing touch.</summary>
    /// <param name="source">What the area shows of the brush's texture or box.</param>
    /// <param name="slant">How far the top is pushed to the right.</param>
    public Span<UiVertex> Quad(Rect area, Rect source, float slant = 0)
    {
        var corners = batch.Take(_state);
        Put(ref corners[0], area.Min, source.Min);
        Put(ref corners[1], new Vector2(area.XMax, area.Y), new Vector2(source.XMax, source.Y));
        Put(ref corners[2], new Vector2(area.XMax + slant, area.YMax), source.Max);
        Put(ref corners[3], new Vector2(area.X + slant, area.YMax), new Vector2(source.X, source.YMax));
        return corners;
    }

    /// <summary>Paints the part of an area that an image's round fill covers.</summary>
    public void Sector(Rect area, Rect source, Image image)
    {
        var mirror = new Vector2(image.Fill == FillDirection.Clockwise ? 1 : -1, 1);
        var quarters = 4 * image.FillAmount;
        for (var start = 0; start < quarters; start++)
        {
            var corners = batch.Take(_state);
            Put(ref corners[0], area.Center, source.Center);
            for (var i = 1; i < 4; i++)
            {
                var (x, y) = MathF.SinCos(Math.Min(start + (i - 1) / 2f, quarters) * MathF.PI / 2);
                var onEdge = new Vector2(x, y) * mirror / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
                Put(ref corners[i], area.Center + onEdge * area.Size, source.Center + onEdge * source.Size);
            }
        }
    }

    private void Put(ref UiVertex vertex, Vector2 point, Vector2 source)
    {
        var inMask = Vector2.Transform(point, _toMask);
        vertex = Ink;
        vertex.Position = Vector4.Transform(point, _toClip);
        vertex.Places = new Vector4(source, inMask.X, inMask.Y);
    }
}
