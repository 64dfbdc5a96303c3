/*
 * Tests the numeric, random and rotation helpers. Exact helpers are checked against tables of
 * values. Random ones are checked by properties that hold for each draw, or by totals over many
 * draws with a tolerance.
 */
using QuillonTools.Core.Extensions;
using SmarterKiln;

namespace Toolkit.Tests;

public class MathTests : EngineTest
{
    /// <summary>
    /// The length of the expected array is the number of directions. An odd count has one at 0,
    /// while an even count starts half a step, 15 degrees, to the side.
    /// </summary>
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0f, -30f, 30f, -60f, 60f })]
    [InlineData(new[] { 15f, -15f, 45f, -45f })]
    public void Fan_opens_from_the_middle_to_alternate_sides(float[] expected) =>
        Assert.Equal(expected, MathExtension.GetDirectionAngles(expected.Length, 30f));

    /// <summary>
    /// A step of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, 0)]
    [InlineData(15, 10, 20, 10)]
    [InlineData(20, 10, 20, 20)]
    [InlineData(-15, 10, 0, -10)]
    [InlineData(7, 0, 0, 0)]
    public void Whole_numbers_round_to_steps(int value, int step, int up, int down) =>
        Assert.Equal((up, down), (value.CeilTo(step), value.FloorTo(step)));

    /// <summary>
    /// Input may run backwards: from 4 to 0, the value 1 lies at 0.75 and gives 17.5. An empty
    /// input range gives the lower output bound, and 9 is held at the upper one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4, 12.5f)]
    [InlineData(9, 0, 4, 20)]
    [InlineData(1, 4, 0, 17.5f)]
    [InlineData(5, 2, 2, 10)]
    public void Remapping_never_leaves_the_output_range(float value, float from, float to, float expected)
    {
        // The four numbers of the rectangle serve as input start, input end, output start and
        // output end.
        var ranges = new Rect(from, to, 10f, 20f);
        Assert.Equal(expected, value.Remap(ranges));
        // The curve's 3 would lead to 10 + 3 * 10 = 40, which is held at 20.
        Assert.Equal(20f, value.Remap(ranges, Curve.Constant(3f)));
    }

    [Fact]
    public void Picks_follow_their_weights_and_numbers_without_duplicates_run_out()
    {
        var picks = Enumerable
            .Range(0, 4000)
            .Select(_ => MathExtension.PickRandomFromWeightedProbabilityArray([1f, 0f, 3f]))
            .ToArray();

        Assert.DoesNotContain(1, picks);
        // A weight of 1 out of 4 makes about 1000 of 4000 picks; the standard deviation is about
        // 27, so 100 either way leaves ample room.
        Assert.InRange(picks.Count(index => index == 0), 900, 1100);
        Assert.Equal([5, 6, 7], MathExtension.GetRandomNumbers(5, 8, 3).Order());
        // The upper bound 8 is excluded, so there are three numbers to draw and a fourth cannot be
        // had.
        Assert.ThrowsAny<ArgumentException>(() => MathExtension.GetRandomNumbers(5, 8, 4));
    }

    [Fact]
    public void Tilted_direction_leans_equally_far_to_every_side()
    {
        // The factor 0.5 is the sine of the 30 degrees passed below.
        var reach = 0.5f * Vector3.Cross(Vector3.UnitY, MathExtension.RANDOM_VECTOR).Length();
        var sides = Enumerable
            .Range(0, 500)
            .Select(_ => MathExtension.RandomVector3(Vector3.UnitY, 30f, false) - Vector3.UnitY)
            .ToArray();

        Assert.All(sides, side => Assert.Equal(reach, side.ToVector2XZ().Length(), 0.001f));
        // Leans to all sides cancel out, so their mean stays short; a preferred side would
        // lengthen it.
        Assert.InRange((sides.Aggregate(Vector3.Add) / sides.Length).Length(), 0f, 0.15f);
    }

    [Fact]
    public void Random_ray_starts_at_its_origin_with_a_unit_direction_that_leans_aside()
    {
        var rays = Enumerable
            .Range(0, 200)
            .Select(_ => MathExtension.RandomRay(Vector3.One, 3f * Vector3.UnitZ, new Vector2(-10f, 10f), 5f))
            .ToArray();

        // The direction passed in has length 3, so the result must have been normalised.
        Assert.All(rays, ray => Assert.Equal(1f, ray.Direction.Length(), 0.001f));
        Assert.All(rays, ray => Assert.Equal(Vector3.One, ray.Origin));
        Assert.Contains(rays, ray => ray.Direction.Z < 0.999f);
    }

    [Fact]
    public void Rotations_are_equal_within_a_tolerance_in_degrees()
    {
        // A quaternion and its negation are the same rotation, so these differ by 4 degrees; the
        // next pair differs by 6.
        Assert.True(Rotations.AboutZ(10f).IsEqualTo(-Rotations.AboutZ(14f), 5f));
        Assert.False(Rotations.AboutZ(10f).IsEqualTo(Rotations.AboutZ(16f), 5f));
    }

    [Fact]
    public void Counting_seed_deals_every_item_once_in_each_round()
    {
        int[] items = [0, 1, 2, 3, 4, 5];
        // Seeds 0 to 5 form the first round and 6 to 11 the second, each covering the six items in
        // an order of its own.
        var rounds = Enumerable.Range(0, 12).Select(seed => items.ShuffleRandomItem(seed)).Chunk(6).ToArray();

        Assert.All(rounds, round => Assert.Equal(items, round.Order()));
        Assert.NotEqual(rounds[0], rounds[1]);
        var error = Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().RandomItem());
        Assert.Equal("Can't get a random item from an empty list !", error.Message);
    }
}
