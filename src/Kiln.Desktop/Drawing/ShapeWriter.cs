namespace Kiln.Desktop;

/// <summary>
/// Puts shapes into the batch: the triangles that face the viewer, and a strip of ink wherever the surface turns away.
/// Doing this here halves what the driver has to look at, and lets a whole scene share a handful of draw calls.
/// </summary>
internal sealed class ShapeWriter(Batch batch)
{
    // The line starts a little inside the shape, so that no crack opens between the two.
    private const float InkOverlap = 0.25f;

    private readonly Vector3[] _positions = new Vector3[Batch.MaxVertices];
    private readonly Vector3[] _normals = new Vector3[Batch.MaxVertices];
    private readonly float[] _facing = new float[Batch.MaxVertices];

    public void Write(in PlacedShape shape, in CameraView view, LightingSettings lighting)
    {
        Geometry geometry = Cut(shape, view, 1f);
        Vector4 eye = view.IsOrthographic ? new Vector4(-view.Forward, 0f) : new Vector4(view.Position, 1f);
        if (!Place(geometry, shape.LocalToWorld, eye))
            return;

        Material material = shape.Material;
        bool lit = material.Shading == Shading.Toon && !material.HasPicture;
        Vector4 color = lit
            ? shape.Color
            : Vector4.Lerp(shape.Color, Vector4.One with { W = shape.Color.W }, shape.Emission);
        uint packed = Vertex.PackColor(color, material.Additive);
        float relief = geometry.IsSheet ? 0f : 1f;
        uint finish = Vertex.Pack(new Vector4(relief, shape.Gloss * relief, shape.Emission, shape.Color.W));

        Span<Vertex> vertices = WriteFaces(geometry);
        Vector2 perUnit = material.Tiling / Vector2.Max(geometry.Bounds.Size.XY, new Vector2(1e-6f));
        Vector2 corner = geometry.Bounds.Min.XY;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vertex
            {
                Position = _positions[i],
                Detail = lit ? _normals[i] : new((geometry.Positions[i].XY - corner) * perUnit + material.Offset, 0f),
                Color = packed,
                Finish = finish,
            };
        }

        if (shape.Ink > 0f && !geometry.IsSheet && !material.HasPicture && !material.Additive)
        {
            // A shape that shrinks away takes its line with it.
            float width = MathF.Min(lighting.InkWidth * shape.Ink, shape.Bounds.Extents.Length() / 2f);
            Color ink = lighting.Ink;
            WriteInk(
                geometry,
                width,
                Vertex.PackColor(new Vector4(ink.R, ink.G, ink.B, shape.Color.W), false),
                view.Forward
            );
        }
    }

    /// <summary>Writes the lit side of a shape, pressed along the light onto the ground.</summary>
    public void WriteShadow(in PlacedShape shape, in CameraView view, LightingSettings lighting, float fineness)
    {
        Geometry geometry = Cut(shape, view, fineness);
        if (!Place(geometry, shape.LocalToWorld, new Vector4(-lighting.Direction, 0f)))
            return;

        uint darkness = Vertex.Pack(new Vector4(shape.Color.W));
        Span<Vertex> vertices = WriteFaces(geometry);
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex { Position = lighting.ShadowOf(_positions[i]), Color = darkness };
    }

    private static Geometry Cut(in PlacedShape shape, in CameraView view, float fineness)
    {
        float pixelsPerUnit = view.PixelsPerUnitAt(view.DepthOf(shape.Bounds.Center)) * shape.Scale * fineness;
        Geometry geometry = shape.Mesh.GeometryFor(pixelsPerUnit);
        while (geometry.Positions.Length > Batch.MaxVertices && pixelsPerUnit > 1f)
            geometry = shape.Mesh.GeometryFor(pixelsPerUnit /= 2f);
        return geometry;
    }

    /// <summary>Moves the vertices into the world and finds which face the eye: a point, or with no w a direction.</summary>
    private bool Place(Geometry geometry, in Matrix4x4 localToWorld, Vector4 eye)
    {
        if (geometry.Positions.Length > Batch.MaxVertices)
            return false;

        // The cofactors turn normals as the inverse would, and still exist for a shape that is squashed flat.
        (Vector3 x, Vector3 y, Vector3 z) = (
            localToWorld.X.AsVector3(),
            localToWorld.Y.AsVector3(),
            localToWorld.Z.AsVector3()
        );
        float sign = Vector3.Dot(Vector3.Cross(x, y), z) < 0f ? -1f : 1f;
        (x, y, z) = (Vector3.Cross(y, z) * sign, Vector3.Cross(z, x) * sign, Vector3.Cross(x, y) * sign);

        for (int i = 0; i < geometry.Positions.Length; i++)
        {
            Vector3 local = geometry.Normals[i];
            Vector3 position = _positions[i] = Vector3.Transform(geometry.Positions[i], localToWorld);
            Vector3 normal = x * local.X + y * local.Y + z * local.Z;
            _normals[i] = normal /= MathF.Sqrt(normal.LengthSquared() + 1e-30f);
            _facing[i] = geometry.IsSheet ? 1f : Vector3.Dot(normal, eye.AsVector3() - position * eye.W);
        }
        return true;
    }

    /// <summary>Adds the facing triangles. Their vertices are returned to be filled in.</summary>
    private Span<Vertex> WriteFaces(Geometry geometry)
    {
        Span<Vertex> vertices = batch.Take(geometry.Positions.Length, geometry.FaceIndexCount, out int first);
        int[] indices = geometry.Indices;
        for (int i = 0; i < geometry.FaceIndexCount; i += 3)
        {
            (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (_facing[a] > 0f || _facing[b] > 0f || _facing[c] > 0f)
                batch.Triangle(first + a, first + b, first + c);
        }
        return vertices;
    }

    private void WriteInk(Geometry geometry, float width, uint color, Vector3 forward)
    {
        int[] indices = geometry.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
            (bool frontA, bool frontB, bool frontC) = (_facing[a] > 0f, _facing[b] > 0f, _facing[c] > 0f);
            if (frontA == frontB && frontB == frontC)
                continue;

            // The line crosses the two sides that meet in the odd corner out.
            (int odd, int left, int right) =
                frontB == frontC ? (a, b, c)
                : frontA == frontC ? (b, c, a)
                : (c, a, b);
            Span<Vertex> quad = batch.Quad();
            quad.Fill(new Vertex { Detail = Vector3.UnitZ, Color = color });
            (quad[0].Position, quad[1].Position) = InkAcross(odd, left, width, forward);
            (quad[3].Position, quad[2].Position) = InkAcross(odd, right, width, forward);
        }
    }

    private (Vector3 Inner, Vector3 Outer) InkAcross(int from, int to, float width, Vector3 forward)
    {
        float t = _facing[from] / (_facing[from] - _facing[to]);
        Vector3 point = Vector3.Lerp(_positions[from], _positions[to], t);
        Vector3 outwards = Vector3.Lerp(_normals[from], _normals[to], t).Normalized * width;

        // Leaning towards the viewer keeps the line out of the ground that a shape stands on.
        return (point - outwards * InkOverlap, point + outwards - forward * width);
    }
}
