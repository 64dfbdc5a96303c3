/*
 * Builds a renderer's triangles into a fresh buffer with identity matrices, so that the tests can
 * compare the corners in plain coordinates.
 */
namespace Kiln.Tests;

/// <summary>What a renderer hands to a camera that looks along z.</summary>
internal static class Drawn
{
    public static TriangleBuffer.Vertex[] By(ProceduralRenderer renderer)
    {
        var triangles = new TriangleBuffer();
        renderer.Build(triangles, new CameraView(Matrix4x4.Identity, Matrix4x4.Identity, 0f, 100f));
        return triangles.Vertices.ToArray();
    }

    public static void AssertBox(ProceduralRenderer renderer, float left, float bottom, float right, float top)
    {
        // Depth is ignored. If nothing was drawn, Min throws on the empty array and the test
        // fails.
        Vector3[] points = [.. By(renderer).Select(vertex => vertex.Position)];
        Assert.Equal(
            [left, bottom, right, top],
            [points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y)],
            (a, b) => MathF.Abs(a - b) < 0.01f
        );
    }
}
