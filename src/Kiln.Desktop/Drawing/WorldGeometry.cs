namespace Kiln.Desktop;

/// <summary>The vertices of one shape at a time, moved into the world, and how far each faces an eye.</summary>
internal sealed class WorldGeometry
{
    public Geometry Source { get; private set; } = null!;

    public Vector3[] Positions { get; } = new Vector3[Batch.MaxVertices];

    public Vector3[] Normals { get; } = new Vector3[Batch.MaxVertices];

    /// <summary>Positive where the surface faces the eye.</summary>
    public float[] Facing { get; } = new float[Batch.MaxVertices];

    /// <param name="eye">A point, or with a w of 0 a direction.</param>
    /// <param name="rough">Whether the picture is blurred, so that small shapes may have fewer sides.</param>
    /// <returns>False for a mesh that is too large to draw.</returns>
    public bool Load(in PlacedShape shape, float pixelsPerUnit, Vector4 eye, bool rough = false)
    {
        pixelsPerUnit *= shape.Scale;
        Source = Cut(shape.Mesh, pixelsPerUnit, rough);
        while (Source.Positions.Length > Batch.MaxVertices)
        {
            if (!(pixelsPerUnit is > 1f and < float.PositiveInfinity))
                return false;
            Source = Cut(shape.Mesh, pixelsPerUnit /= 2f, rough);
        }

        // The cofactors turn normals as the inverse would, and still exist for a shape that is squashed flat.
        Matrix4x4 matrix = shape.LocalToWorld;
        (Vector3 x, Vector3 y, Vector3 z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        float sign = Vector3.Dot(Vector3.Cross(x, y), z) < 0f ? -1f : 1f;
        (x, y, z) = (Vector3.Cross(y, z) * sign, Vector3.Cross(z, x) * sign, Vector3.Cross(x, y) * sign);

        for (int i = 0; i < Source.Positions.Length; i++)
        {
            Vector3 local = Source.Normals[i];
            Vector3 position = Positions[i] = Vector3.Transform(Source.Positions[i], matrix);
            Vector3 normal = x * local.X + y * local.Y + z * local.Z;
            Normals[i] = normal /= MathF.Sqrt(normal.LengthSquared() + 1e-30f);
            Facing[i] = Source.IsSheet ? 1f : Vector3.Dot(normal, eye.AsVector3() - position * eye.W);
        }
        return true;
    }

    private static Geometry Cut(Mesh mesh, float pixelsPerUnit, bool rough) =>
        rough ? mesh.RoughGeometryFor(pixelsPerUnit) : mesh.GeometryFor(pixelsPerUnit);

    /// <summary>The normal of the face that shows at a vertex, which in a sharp edge is not the vertex's own.</summary>
    public Vector3 NormalShownAt(int vertex)
    {
        int first = Source.NextOnFace[vertex];
        int best = first;
        for (int other = Source.NextOnFace[first]; other != first; other = Source.NextOnFace[other])
            if (Facing[other] > Facing[best])
                best = other;
        return Normals[best];
    }

    /// <summary>Adds the triangles that face the eye, and returns their vertices to be filled in.</summary>
    public Span<Vertex> AddFaces(Batch batch)
    {
        Span<Vertex> vertices = batch.Take(Source.Positions.Length, Source.FaceIndexCount, out int first);
        int[] indices = Source.Indices;
        for (int i = 0; i < Source.FaceIndexCount; i += 3)
        {
            (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (Facing[a] > 0f || Facing[b] > 0f || Facing[c] > 0f)
                batch.Triangle(first + a, first + b, first + c);
        }
        return vertices;
    }
}
