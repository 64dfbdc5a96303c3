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

    // Far away a ball is a few pixels wide and needs few triangles; near, it keeps as many as hold every side within a
    // pixel of the true surface and a few pixels long, and not twice as many.
    [Theory]
    [InlineData(0.42f, 10f, 48)]
    [InlineData(0.42f, 33f, 140)]
    [InlineData(1f, 100f, 2600)]
    [InlineData(1f, 400f, 24000)]
    public void Sphere_has_the_triangles_that_its_size_on_screen_needs(float radius, float pixelsPerUnit, int most)
    {
        var geometry = Cut($"sphere: {radius}", pixelsPerUnit);
        var deepest = Sides(geometry).Max(side => radius - Vector3.Lerp(side.From, side.To, 0.5f).Length());

        Assert.InRange(geometry.FaceIndexCount / 3, 1, most);
        Assert.InRange(deepest * pixelsPerUnit, 0f, 1f);
    }

    // Rings near an axis or a round end are small and need few sides.
    [Theory]
    [InlineData("capsule: { radius: 0.2, height: 1.2 }", 30f, 70)]
    [InlineData("tube: { points: [[0, 0, 0], [0, 0, -2]], radius: 0.5 }", 60f, 320)]
    [InlineData("torus: { radius: 1, thickness: 0.3 }", 30f, 300)]
    public void Small_rings_have_few_sides(string shape, float pixelsPerUnit, int most)
    {
        Assert.InRange(Cut(shape, pixelsPerUnit).FaceIndexCount / 3, 1, most);
    }

    // On a large window the eye follows a large curve and sees where long straight sides meet, though none strays by
    // half a pixel: a mushroom's cap, the size it is on a window of 540 by 960 and on one of 1080 by 1920, and a ball
    // that fills much of the larger. Measured on the sides of the rings round the axis.
    [Theory]
    [InlineData("sphere: { radius: 1.45, arc: 84, round: 0.24 }", 93f)]
    [InlineData("sphere: { radius: 1.45, arc: 84, round: 0.24 }", 185f)]
    [InlineData("sphere: 1", 300f)]
    [InlineData("lathe: { points: [[0.84, 0.08], [0.86, 0.8], [0.62, 1.9]], round: 0.5 }", 185f)]
    public void Large_curve_has_short_sides_at_the_size_the_window_shows_it(string shape, float pixelsPerUnit)
    {
        var rings = Sides(Cut(shape, pixelsPerUnit))
            .Where(side =>
                MathF.Abs(side.From.Y - side.To.Y) < 1e-5f && new Vector2(side.From.X, side.From.Z).Length() > 1e-4f
            )
            .Where(side => new Vector2(side.To.X, side.To.Z).Length() > 1e-4f)
            .ToArray();

        Assert.NotEmpty(rings);
        Assert.InRange(rings.Max(side => Vector3.Distance(side.From, side.To)) * pixelsPerUnit, 0f, 12.5f);
    }

    // The light falls on a cone as much by its tip as by its base, so the rings near the tip keep the base's sides,
    // and the normals along a ring lie close together there too; near the top of a ball they do anyway.
    [Theory]
    [InlineData("lathe: { points: [[1, 0], [0.05, 3]], round: 0.1 }")]
    [InlineData("sphere: 1")]
    public void Normals_turn_smoothly_round_the_axis_up_to_the_tip(string shape)
    {
        var geometry = Cut(shape, 100f);
        var widest = geometry
            .Indices[..geometry.FaceIndexCount]
            .Chunk(3)
            .SelectMany(corners =>
                new[] { (corners[0], corners[1]), (corners[1], corners[2]), (corners[2], corners[0]) }
            )
            .Where(side => MathF.Abs(geometry.Positions[side.Item1].Y - geometry.Positions[side.Item2].Y) < 1e-5f)
            .Max(side => Vector3.Distance(geometry.Normals[side.Item1], geometry.Normals[side.Item2]));

        Assert.InRange(widest, 0f, 0.25f);
    }

    // A shape a little larger on screen gets a little more detail, never twice as much at once.
    [Fact]
    public void Sphere_gains_triangles_by_small_steps_as_it_grows()
    {
        var counts = Enumerable.Range(0, 25).Select(step => Cut("sphere: 1", 40f * MathF.Pow(1.1f, step))).ToArray();

        Assert.All(
            counts.Zip(counts.Skip(1)),
            pair =>
                Assert.InRange(pair.Second.FaceIndexCount, pair.First.FaceIndexCount, pair.First.FaceIndexCount * 1.7f)
        );
    }

    // In play a shape that shrinks for a moment must cut nothing new, since a quiet frame allocates nothing.
    [Fact]
    public void Shape_keeps_the_finer_triangles_it_has_when_it_shrinks_in_play()
    {
        var mesh = Load<MeshPart>("asset: MeshPart\nsphere: 1").Mesh!;
        var near = mesh.GeometryFor(64f);
        var far = mesh.GeometryFor(16f);

        Host.Step();

        Assert.True(far.FaceIndexCount < near.FaceIndexCount / 2);
        Assert.Same(near, mesh.GeometryFor(39f));
        Assert.Same(far, mesh.GeometryFor(12f));
        Assert.True(mesh.GeometryFor(80f).FaceIndexCount > near.FaceIndexCount);
    }

    // A shadow is blurred, so a small shape may have fewer sides there; a large one keeps as many as on screen.
    [Fact]
    public void Rough_cut_has_fewer_sides_only_where_the_tolerance_allows()
    {
        var ball = Load<MeshPart>("asset: MeshPart\nsphere: 0.42").Mesh!;
        var rough = ball.RoughGeometryFor(5f);
        var deepest = Sides(rough).Max(side => 0.42f - Vector3.Lerp(side.From, side.To, 0.5f).Length());

        Assert.True(rough.FaceIndexCount * 1.5f < ball.GeometryFor(5f).FaceIndexCount);
        Assert.InRange(deepest * 5f, 0f, 1f);
        Assert.Equal(ball.GeometryFor(500f).FaceIndexCount, ball.RoughGeometryFor(500f).FaceIndexCount);
    }

    // An outline is cut into short sides for the balls that roll along it; a drawing keeps only the points it needs.
    [Fact]
    public void Drawn_line_keeps_only_the_points_that_show()
    {
        const float pixelsPerUnit = 30f;
        var disc = Cut("sheet: { points: [[-1, -1, 1], [1, -1, 1], [1, 1, 1], [-1, 1, 1]] }", pixelsPerUnit);
        var deepest = disc.Rim.Max(side =>
            1f - Vector3.Lerp(disc.Positions[side.From], disc.Positions[side.To], 0.5f).Length()
        );
        var arch = Cut(
            "rail: { points: [[-5, 0], [-5, 5, 5], [5, 5, 5], [5, 0]], width: 1, height: 2, bevel: 0 }",
            pixelsPerUnit
        );
        var volume = 2f * 5f * Pi + Pi / 2f;

        Assert.InRange(disc.Rim.Length, 12, 20);
        Assert.InRange(deepest * pixelsPerUnit, 0f, 0.5f);
        Assert.InRange(arch.FaceIndexCount / 3, 1, 600);
        Assert.Equal(volume, Faces(arch).Sum(face => face.Area.Z * face.Centre.Z), volume * 0.01f);
    }

    // A rail round a dome 1200 pixels wide: the eye follows the bend and sees where long sides meet, though none strays
    // by half a pixel. The tolerance alone cuts it into sides of 45 pixels; past 12 a side strays less by the square of
    // its length, which keeps them at 18. A straight run stays one side, however many points it is written with.
    [Fact]
    public void Drawn_line_keeps_short_sides_along_a_large_bend_and_one_along_a_straight_run()
    {
        const float pixelsPerUnit = 30f;
        var arch = Cut(
            "rail: { points: [[-20, 0], [-20, 20, 20], [20, 20, 20], [20, 0]], width: 0.2, height: 0 }",
            pixelsPerUnit
        );
        var straight = Cut(
            "rail: { points: [[0, 0], [5, 0], [10, 0], [15, 0], [20, 0]], width: 0.2, height: 0 }",
            pixelsPerUnit
        );

        Assert.InRange(Rim(arch).Max(side => Vector3.Distance(side.From, side.To)) * pixelsPerUnit, 0f, 24f);
        Assert.Equal(20f, Rim(straight).Max(side => Vector3.Distance(side.From, side.To)), 0.001f);
    }

    private static IEnumerable<(Vector3 From, Vector3 To)> Rim(Geometry geometry) =>
        geometry.Rim.Select(side => (geometry.Positions[side.From], geometry.Positions[side.To]));

    // Each spot is sought away from all that came before it, so a count without bound would hold the launch for ever.
    [Theory]
    [InlineData("of: { type: Quad }, count: 1000, points: [[0, 0], [9, 0], [0, 9]]", "")]
    [InlineData("of: { type: Quad }, count: 100000000", "this one would place 100000000.")]
    [InlineData("of: { type: Scatter, of: { type: Quad }, count: 50 }, count: 21", "this one would place 1050.")]
    [InlineData("of: { type: Quad }, spacing: 0.01, points: [[0, 0], [0, 30]]", "this one would place 3000.")]
    public void Scatter_that_would_place_too_many_copies_is_refused_with_its_file_and_line(string fields, string reason)
    {
        AddContent("bad", $"components:\n  MeshRenderer:\n    parts: [{{ scatter: {{ {fields} }} }}]");

        var errors = ContentCheck.Run();

        var bound = "A scatter places at most 1000 copies, counting each copy of a scatter that it strews;";
        Assert.Equal(reason == "" ? [] : [$"bad.yaml:3: {bound} {reason}"], errors);
    }

    [Fact]
    public void Scatter_that_strews_itself_is_refused()
    {
        AddContent("scenery/a", "asset: Scatter\nof: scenery/b\ncount: 1");
        AddContent("scenery/b", "asset: Scatter\nof: scenery/a\ncount: 1");

        string[] expected = ["scenery/a.yaml:1: ", "scenery/b.yaml:1: "];
        var message = "A scatter cannot strew itself, not even through other scatters.";
        Assert.Equal([.. expected.Select(place => place + message)], ContentCheck.Run());
    }

    private Geometry Cut(string shape, float pixelsPerUnit) =>
        Load<MeshPart>($"asset: MeshPart\n{shape}").Mesh!.GeometryFor(pixelsPerUnit);

    private static IEnumerable<(Vector3 From, Vector3 To)> Sides(Geometry geometry) =>
        geometry
            .Indices[..geometry.FaceIndexCount]
            .Chunk(3)
            .SelectMany(corners =>
                new[] { (corners[0], corners[1]), (corners[1], corners[2]), (corners[2], corners[0]) }
            )
            .Select(side => (geometry.Positions[side.Item1], geometry.Positions[side.Item2]));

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
