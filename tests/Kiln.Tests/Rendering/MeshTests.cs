namespace Kiln.Tests;

public sealed class MeshTests : EngineTest
{
    private const float Pi = MathF.PI;

    // A hole, a doubled face or a normal that points inwards all change the volume that the triangles enclose.
    [Theory]
    [InlineData("sphere: 1", 4f / 3f * Pi)]
    [InlineData("sphere: { radius: 1, arc: 90, axis: [1, 2, -3] }", 2f / 3f * Pi)]
    [InlineData("capsule: { radius: 1, height: 4 }", 10f / 3f * Pi)]
    [InlineData("cylinder: { radius: 1, top: 0, height: 3, round: 0 }", Pi)]
    [InlineData("torus: { radius: 2, thickness: 1 }", Pi * Pi)]
    [InlineData("lathe: { points: [[1, 2], [1, 0]], round: 0 }", 2f * Pi)]
    [InlineData("box: { size: [1, 2, 3], round: 0 }", 6f)]
    [InlineData("box: { size: 2, round: 5 }", 4f / 3f * Pi)]
    [InlineData("tube: { points: [[0, 0, 0], [0, 0, -2]], radius: 1 }", 10f / 3f * Pi)]
    [InlineData("extrusion: { points: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2, bevel: 0 }", 6f)]
    [InlineData("extrusion: { points: [[0, 0], [9, 0], [9, 9], [0, 9]], round: 0.02, depth: 2, bevel: 0.1 }", 162f)]
    [InlineData("rail: { points: [[0, 0], [4, 0]], width: 1, height: 2, bevel: 0 }", 8f + Pi / 2f)]
    public void Solid_encloses_its_volume(string shape, float volume)
    {
        var geometry = Cut(shape, 256f);

        // Measured from z 0, so that a rail needs no underside.
        var enclosed = Faces(geometry).Sum(face => face.Area.Z * face.Centre.Z);

        Assert.Equal(volume, enclosed, volume * 0.01f);
    }

    [Theory]
    [InlineData("quad: [2, 3]", 6f, 10f)]
    [InlineData("disc: { radius: 2, hole: 1 }", 3f * Pi, 6f * Pi)]
    [InlineData("sheet: { points: [[1, 0], [1, 2]], mirror: true }", 4f, 8f)]
    [InlineData("rail: { points: [[0, 0], [4, 0]], width: 2, height: 0 }", 8f + Pi, 8f + 2f * Pi)]
    [InlineData("scatter: { of: { type: Quad }, count: 5, sizes: 1, points: [[0, 0], [50, 0], [0, 50]] }", 5f, 20f)]
    public void Sheet_covers_its_area_and_knows_its_border(string shape, float area, float border)
    {
        var geometry = Cut(shape, 256f);
        var rim = geometry.Rim.Sum(side =>
            Vector3.Distance(geometry.Positions[side.From], geometry.Positions[side.To])
        );

        Assert.Equal(area, Faces(geometry).Sum(face => face.Area.Length()), area * 0.01f);
        Assert.Equal(border, rim, border * 0.01f);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(30f)]
    [InlineData(300f)]
    public void Sphere_is_cut_about_as_finely_as_pixels_can_tell(float pixelsPerUnit)
    {
        var deepest = Faces(Cut("sphere: 1", pixelsPerUnit)).Max(face => 1f - face.Centre.Length());

        Assert.InRange(deepest * pixelsPerUnit, 0.1f, 1f);
    }

    private Geometry Cut(string shape, float pixelsPerUnit) =>
        Load<MeshPart>($"asset: MeshPart\n{shape}").Mesh!.GeometryFor(pixelsPerUnit);

    private static IEnumerable<(Vector3 Centre, Vector3 Area)> Faces(Geometry geometry)
    {
        foreach (var corners in geometry.Indices[..geometry.FaceIndexCount].Chunk(3))
        {
            var (a, b, c) = (
                geometry.Positions[corners[0]],
                geometry.Positions[corners[1]],
                geometry.Positions[corners[2]]
            );
            var area = Vector3.Cross(b - a, c - a) / 2f;
            var outwards = corners.Sum(corner => Vector3.Dot(area, geometry.Normals[corner]));
            yield return ((a + b + c) / 3f, area * MathF.Sign(outwards));
        }
    }
}
