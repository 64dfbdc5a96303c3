/*
 * Checks the path that an Outline makes from its points, and the area and triangles that Polygons
 * gets from that path. Expected areas come from plain geometry, with a tolerance because round
 * parts are made of short straight edges.
 */
namespace Kiln.Tests;

public sealed class OutlineTests : EngineTest
{
    /// <summary>
    /// A third number rounds the corner: four of radius 1 turn 16 into 12 + π. The radius of 99 is
    /// cut down to what fits, 2. A fourth number bends the edge to the next point, and -180 takes a
    /// half circle of 2π out of the square.
    /// </summary>
    [Theory]
    [InlineData("points: [[0, 0], [4, 0], [4, 4], [2, 1], [0, 4]]", 10f)]
    [InlineData("points: [[0, 4], [4, 4], [4, 0], [2, 0], [0, 0]]", -16f)]
    [InlineData("points: [[0, 0, 1], [4, 0, 1], [4, 4, 1], [0, 4, 1]]", 12f + MathF.PI)]
    [InlineData("points: [[2, -2, 99], [2, 2, 99]], mirror: true", 4f * MathF.PI)]
    [InlineData("points: [[0, -2, 0, 180], [0, 2]], mirror: true", 4f * MathF.PI)]
    [InlineData("points: [[0, 0], [4, 0, 0, -180], [4, 4], [0, 4]]", 16f - 2f * MathF.PI)]
    public void Closed_outline_and_its_triangles_cover_the_drawn_area(string fields, float area)
    {
        var path = Load<Outline>($"{{ asset: Outline, closed: true, {fields} }}").Path;

        var triangles = Polygons
            .Triangulate(path)
            .Chunk(3)
            .Select(corners => Polygons.SignedArea([.. corners.Select(i => path[i])]))
            .ToArray();

        Assert.Equal(area, Polygons.SignedArea(path), 0.06f);
        Assert.Equal(MathF.Abs(area), triangles.Sum(MathF.Abs), 0.06f);
        // Triangles keep a positive area even when the path runs clockwise, as in the second case.
        Assert.All(triangles, triangle => Assert.True(triangle > 0f));
    }

    [Fact]
    public void Mirrored_half_table_runs_from_pivot_to_pivot_over_a_round_dome()
    {
        var outline = Load<Outline>("{ asset: Outline, points: [[3.3, 2], [7, 4.9], [7, 24, 7]], mirror: true }");

        Assert.Equal((new Vector2(3.3f, 2f), new Vector2(-3.3f, 2f)), (outline.Path[0], outline.Path[^1]));
        // A radius of 7 at the corner (7, 24) puts the centre at (0, 17), where both halves share
        // it.
        Assert.All(outline.Path.Where(p => p.Y > 17f), p => Assert.Equal(7f, Vector2.Distance(p, new(0f, 17f)), 0.01f));
        Assert.True(outline.Path.Count(p => p.Y > 17f) > 60);
    }
}
