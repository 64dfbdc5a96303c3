namespace Kiln.Desktop;

/// <summary>
/// Puts shapes into the batch: the triangles that face the viewer, and a strip of ink wherever the surface turns away.
/// Doing this here halves what the driver has to look at, and lets a whole scene share a handful of draw calls.
/// </summary>
internal sealed class ShapeWriter(Batch batch, ShaderProgram inkProgram)
{
    private readonly WorldGeometry _world = new();

    /// <summary>The soft borders of sheets.</summary>
    public EdgeQueue Rims { get; } = new(batch);

    /// <summary>The outlines of solid shapes.</summary>
    public EdgeQueue Lines { get; } = new(batch);

    private InkTracer Ink => field ??= new InkTracer(Lines, _world);

    /// <returns>False for a mesh that is too large to draw.</returns>
    public bool Write(in PlacedShape shape, in DrawState state, in CameraView view, LightingSettings lighting)
    {
        float pixelsPerUnit = view.PixelsPerUnitAt(view.DepthOf(shape.Bounds.Center));
        Vector4 eye = view.IsOrthographic ? new Vector4(-view.Forward, 0f) : new Vector4(view.Position, 1f);
        if (!_world.Load(shape, pixelsPerUnit, eye))
            return false;

        Geometry geometry = _world.Source;
        Material material = shape.Material;
        Vertex style = StyleOf(shape);
        Vector2 perUnit = material.Tiling / Vector2.Max(geometry.Bounds.Size.XY, new Vector2(1e-6f));
        Vector2 origin = material.Offset - geometry.Bounds.Min.XY * perUnit;
        bool hasPicture = material.HasPicture;

        batch.Use(state);
        Span<Vertex> vertices = _world.AddFaces(batch);
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = style with
            {
                Position = _world.Positions[i],
                Detail = hasPicture ? new(geometry.Positions[i].XY * perUnit + origin, 0f) : _world.Normals[i],
            };

        if (geometry.IsSheet)
        {
            Rims.Use(state with { Blended = true, Solid = null });
            SoftenRim(vertices, 1f / pixelsPerUnit);
        }
        else if (!hasPicture)
        {
            // A shape that shrinks away takes its line with it.
            float ink = material.Additive
                ? 0f
                : MathF.Min(lighting.InkWidth * shape.Ink, shape.Bounds.Extents.Length() / 2f);
            Lines.Use(new DrawState(inkProgram, Blended: true, IgnoresDepth: state.IgnoresDepth));
            Ink.Trace(style with { Edge = new Vector2(0f, ink * pixelsPerUnit) }, 1f / pixelsPerUnit, view.Forward);
        }
        return true;
    }

    private static Vertex StyleOf(in PlacedShape shape)
    {
        bool isLit = shape.Material is { Shading: Shading.Toon, HasPicture: false };
        float relief = isLit && !shape.Mesh.IsSheet ? 1f : 0f;
        Vector4 flashed = Vector4.Lerp(shape.Color, Vector4.One with { W = shape.Color.W }, shape.Emission);
        return new Vertex
        {
            Color = Vertex.PackColor(flashed, shape.Material.Additive),
            Finish = Vertex.Pack(
                new Vector4(relief * (1f - shape.Emission) * shape.Material.Relief, shape.Gloss * relief, 0f, 0f)
            ),
        };
    }

    /// <summary>Fades a sheet out over one pixel all round.</summary>
    private void SoftenRim(ReadOnlySpan<Vertex> vertices, float pixel)
    {
        foreach ((int from, int to, int inside) in _world.Source.Rim)
        {
            Vector3 along = _world.Positions[to] - _world.Positions[from];
            Vector3 inwards = _world.Positions[inside] - _world.Positions[from];
            Vector3 across = Vector3.Cross(along, Vector3.Cross(along, inwards));
            across *= pixel / MathF.Sqrt(across.LengthSquared() + 1e-30f);

            Span<Vertex> quad = Rims.Quad();
            (quad[0], quad[1]) = (vertices[from], vertices[to]);
            quad[2] = quad[1] with { Position = quad[1].Position + across, Color = 0 };
            quad[3] = quad[0] with { Position = quad[0].Position + across, Color = 0 };
        }
    }
}
