/*
 * Checks splines built from content text: distances along the curve, nearest points, and control
 * points that can be moved or copied.
 */
namespace Kiln.Tests;

public sealed class SplineTests : EngineTest
{
    [Fact]
    public void Distances_are_even_along_uneven_points_and_clamped_at_the_ends()
    {
        Spline spline = Spawn<Spline>("components: { Spline: { points: [[0, 0], [0, 1], [0, 10]] } }");

        Assert.Equal(10f, spline.Length, 0.001f);
        // Parameters count control points evenly while distances follow the curve: 0.5 is the
        // middle point, only 1 of 10 units along.
        Assert.Equal(1f, spline.DistanceAt(0.5f), 0.001f);
        Assert.Equal(7f, spline.PointAtDistance(7f).Y, 0.001f);
        Assert.Equal(Vector3.Zero, spline.PointAtDistance(-3f));
        Assert.Equal(10f, spline.PointAtDistance(99f).Y, 0.001f);
        Assert.Equal(Vector3.UnitY, spline.TangentAtDistance(0f));
    }

    [Fact]
    public void Nearest_point_to_a_world_position_has_its_tangent_in_the_splines_own_space()
    {
        Spline ring = Spawn<Spline>(
            "{ at: [10, 0], rotation: 90, components: { Spline: { closed: true, points: [[2, 0], [0, 2], [-2, 0], [0, -2]] } } }"
        );

        // Relative to the ring the point is (-1, 0), which the undone 90 degree turn makes (0, 1).
        // The nearest control point is (0, 2), second of four, hence 0.25; its tangent is -X
        // locally but -Y in the world.
        float parameter = ring.NearestParameterToWorld(new Vector3(9f, 0f, 0f));

        Assert.Equal(0.25f, parameter, 0.01f);
        Assert.Equal(-1f, ring.TangentAt(parameter).X, 0.01f);
        Assert.InRange(ring.Length, 12f, 12.6f);
    }

    [Fact]
    public void Spline_follows_a_moved_control_point_and_its_copy_has_points_of_its_own()
    {
        Spline spline = Spawn<Spline>("{ at: [5, 0], components: { Spline: { points: [[0, 0], [0, 4]] } } }");
        Assert.Equal(4f, spline.Length, 0.001f);
        Transform first = spline.ControlPoints[0];
        Spline copy = KilnObject.Instantiate(spline);

        first.Position = new Vector3(8f, 0f, 0f);

        // The ends now lie at (8, 0) and (5, 4) in the world, so the length is the root of 9 + 16,
        // which is 5.
        Assert.Equal(5f, spline.Length, 0.001f);
        Assert.Equal(4f, copy.Length, 0.001f);
        Assert.Equal(2, copy.ControlPoints.Count);
    }
}
