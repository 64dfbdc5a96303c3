namespace Kiln;

/// <summary>The triangles of a mesh at one level of detail. Normals tell outside from inside; winding means nothing.</summary>
public sealed class Geometry
{
    public required Vector3[] Positions { get; init; }

    public required Vector3[] Normals { get; init; }

    /// <summary>
    /// Three vertex numbers a triangle. Those after <see cref="FaceIndexCount"/> have no area: they lie in sharp edges,
    /// where they carry the normal from one face to the next so that an ink line finds its way round.
    /// </summary>
    public required int[] Indices { get; init; }

    public required int FaceIndexCount { get; init; }

    /// <summary>Leads from any vertex into a ring of those that lie in the same place and belong to a face.</summary>
    public required int[] NextOnFace { get; init; }

    /// <summary>
    /// For each side of each triangle, in the order of <see cref="Indices"/>, the side of the other triangle that joins
    /// the same two vertices, as three times its triangle's number plus its own; -1 where none does.
    /// </summary>
    public required int[] Across { get; init; }

    /// <summary>The sides that lie on a sheet's border, each with the third corner of its triangle.</summary>
    public required (int From, int To, int Inside)[] Rim { get; init; }

    public required Bounds Bounds { get; init; }

    /// <summary>A sheet shows from both sides and has no ink line.</summary>
    public required bool IsSheet { get; init; }
}
