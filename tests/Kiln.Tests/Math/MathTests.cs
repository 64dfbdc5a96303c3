/*
 * Checks the maths helpers mostly by properties that must hold and not by stored results: a
 * combined rotation equals its three single turns, a damped value stays within bounds, and a
 * seeded sequence equals itself. Small tolerances allow for float rounding.
 */
namespace Kiln.Tests;

public class MathTests : EngineTest
{
    /// <summary>
    /// Angles are read back between 0 and 360. With x at 90, the turns about y and z fall on one
    /// axis and many pairs give the same rotation; the last case expects z to come back as 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(300, 170, 250)]
    [InlineData(0, 0, 332)]
    [InlineData(90, 40, 0)]
    public void Euler_angles_apply_z_then_x_then_y_and_read_back(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        var point = new Vector3(1, 2, 3);
        // The innermost turn acts first, so this is z, then x, then y.
        var stepwise = Rotations
            .AngleAxis(y, Vector3.UnitY)
            .Rotate(Rotations.AngleAxis(x, Vector3.UnitX).Rotate(Rotations.AboutZ(z).Rotate(point)));

        Assert.InRange(Vector3.Distance(stepwise, rotation.Rotate(point)), 0f, 1e-4f);
        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), Rotations.ToEuler(rotation)), 0f, 0.05f);
    }

    /// <summary>
    /// The second direction is the y axis itself, where a cross product with that axis would be
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    public void Look_rotation_points_z_along_the_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized;
        Assert.InRange(Vector3.Distance(direction, Rotations.LookRotation(direction).Rotate(Vector3.UnitZ)), 0f, 1e-5f);
    }

    [Fact]
    public void Smooth_damping_arrives_without_passing_the_target()
    {
        // Unchecked, a speed of 50 would cover 0.83 in the first frame and pass 1 in the second.
        // The 60 frames last one second, ten times the smoothing time.
        var (value, velocity) = (0f, 50f);
        for (var i = 0; i < 60; i++)
        {
            value = Maths.SmoothDamp(value, 1f, ref velocity, 0.1f, 1f / 60f);
            Assert.InRange(value, 0f, 1f);
        }
        Assert.Equal(1f, value, 0.001f);
    }

    [Fact]
    public void Smooth_curve_passes_through_its_keys_and_stays_between_them()
    {
        var curve = Curve.Through([0, 0], [0.1f, 0.9f], [0.5f, 1], [1, 0]);
        // The inputs -1 and 2 lie outside the keys and take the values of the first and last key.
        Assert.Equal([0f, 0.9f, 1f, 0f], new[] { -1f, 0.1f, 0.5f, 2f }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0f, 1f));
        Assert.Equal(0.25f, Curve.Linear().Evaluate(0.25f), 1e-6f);
    }

    [Fact]
    public void Random_numbers_repeat_for_a_seed_and_cover_their_range_evenly()
    {
        static int[] Draw(int seed)
        {
            Chance.Seed(seed);
            return [.. Enumerable.Range(0, 4000).Select(_ => Chance.Range(-1, 3))];
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
        Assert.Equal([-1, 0, 1, 2], Draw(7).Distinct().Order());
        // The upper bound 3 is excluded, which leaves four values and about 1000 of the 4000 draws
        // for each. The fixed seed makes the counts the same in every run.
        Assert.All(Draw(7).CountBy(n => n), count => Assert.InRange(count.Value, 900, 1100));
    }

    /// <summary>
    /// Short forms double each digit, so f80 becomes FF8800, and a missing alpha becomes FF. Text
    /// that is refused gives null.
    /// </summary>
    [Theory]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("#f808", "FF880088")]
    [InlineData("#231942", "231942FF")]
    [InlineData("#23194280", "23194280")]
    [InlineData("Red", "FF0000FF")]
    [InlineData("#12345", null)]
    [InlineData("231942", null)]
    public void Html_colours_are_read_in_all_their_forms(string text, string? hex) =>
        Assert.Equal(hex, Color.TryParseHtml(text, out var color) ? color.ToHex(withAlpha: true) : null);
}
