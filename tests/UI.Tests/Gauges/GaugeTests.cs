/*
 * Checks gauges: fill and events, the trailing fill, completion, the text and marker, the update
 * effect and the variant made of separate units. Most tests build a gauge through SpawnGauge,
 * which adds the asked-for fields and components to a common layout. They call Init first, then
 * change the value and let time run where something is animated.
 */
using SmarterKiln.UI;

namespace UITests;

public sealed class GaugeTests : UiTest
{
    /// <summary>
    /// Values are clamped to the range, so 150 of 100 fills to 1. A gauge that decreases completes
    /// at 0 and not at 1, and one that increases does not complete at 0.
    /// </summary>
    [Theory]
    [InlineData("Both", 150f, 1f, "updated completed")]
    [InlineData("Increase", 0f, 0f, "updated")]
    [InlineData("Decrease", 0f, 0f, "updated completed")]
    [InlineData("Decrease", 100f, 1f, "updated")]
    public void Gauge_completes_at_the_end_that_it_moves_towards(
        string direction,
        float value,
        float fill,
        string events
    )
    {
        var gauge = SpawnGauge($"direction: {direction}");
        gauge.Init(30, 100);
        // Listening starts after Init, so the notes come from UpdateBar alone.
        gauge.Updated += Note("updated");
        gauge.Completed += Note("completed");
        gauge.UpdateBar(value);

        Assert.Equal((fill, events), (gauge.GetCurrentFill(), string.Join(' ', Calls)));
    }

    [Fact]
    public void Trailing_fill_lags_behind_a_loss_and_jumps_with_a_gain()
    {
        var gauge = SpawnGauge("direction: Decrease, useSmoothProgression: true");
        gauge.Init(1, 1);
        gauge.UpdateBar(0.2f);
        Host.Run(0.1f);
        Assert.Equal(0.2f, gauge.GetCurrentFill(), 0.001f);
        // The main fill is at 0.2 at once, while the trailing one is still on its way down from 1.
        Assert.InRange(gauge.GetCurrentSmoothFill(), 0.5f, 0.9f);

        gauge.UpdateBar(0.95f);
        Host.Run(1f);
        Assert.Equal(0.95f, gauge.GetCurrentSmoothFill(), 0.001f);
    }

    [Fact]
    public void Completed_gauge_holds_then_empties_and_fills_to_the_value_asked_for_meanwhile()
    {
        var gauge = SpawnGauge("direction: Increase, useSmoothProgression: true", "GaugeCompleteAnimation:");
        gauge.Init(1, 1);
        gauge.UpdateBar(0.3f);
        Host.Run(0.9f);
        // The gauge still shows itself full after 0.9 s, and the value asked for waits in
        // TheoricValue. Soon afterwards it becomes the real value, and the trailing fill starts
        // again from empty.
        Assert.Equal((1f, 1f, 0.3f), (gauge.NormalizedValue, gauge.GetCurrentSmoothFill(), gauge.TheoricValue));

        Host.Run(0.15f);
        Assert.Equal(0.3f, gauge.NormalizedValue);
        Assert.InRange(gauge.GetCurrentSmoothFill(), 0f, 0.1f);
    }

    [Theory]
    [InlineData("", "9/20")]
    [InlineData("usePercentage: true", "45/100")]
    public void Text_and_marker_follow_a_progress(string fields, string expected)
    {
        var gauge = SpawnGauge("", $"Label:, GaugeText: {{ text: ., {fields} }}");
        var marker = gauge.Transform.Find("Marker")!;
        gauge.Init(5, 20);
        // The marker is placed inactive, and must stand at the right point as soon as it is
        // activated. The fill is 200 wide around 0, so 5 of 20 lies at -100 + 50 = -50, and 9 of
        // 20 at -100 + 90 = -10.
        marker.SceneObject.SetActive(true);
        Assert.Equal(-50f, marker.LocalPosition.X, 0.01f);

        gauge.PlayProgress(9, 0.5f);
        Host.Run(0.6f);
        Assert.Equal(expected, gauge.GetComponent<Label>().Text);
        Assert.Equal(-10f, marker.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Update_effect_plays_at_the_edge_of_the_fill_unless_the_gauge_is_empty()
    {
        var gauge = SpawnGauge("", "GaugeUpdateAnimation: { effect: ./Effect }");
        var effect = gauge.FindComponentInChildren<ParticleSystem>()!;
        gauge.Init(0, 1);
        Host.Run(0.3f);
        Assert.False(effect.IsPlaying);

        gauge.UpdateBar(0.75f);
        Host.Run(0.25f);
        Assert.True(effect.IsPlaying);
        // A fill of 0.75 ends at -100 + 150 = 50, and the remapper turns 0.75 into a size of 150.
        Assert.Equal((50f, 150f), (effect.Transform.Position.X, effect.Shape.Scale.Z));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    public void Discrete_gauge_shows_one_unit_for_each_point(int value, int shown)
    {
        var gauge = Spawn<GaugeDiscreteUI>(
            """
            components: { GaugeDiscreteUI: { baseHpUnit: ./Unit, autoInit: true, maxValue: 8 } }
            place: [{ name: Unit, rect: {}, components: { Image: } }]
            """
        );
        // The content asks for 8 units and this call for 5, so five must remain after a step. The
        // value is held between 0 and 5.
        gauge.Init(value, 5);
        Host.Step();

        Assert.Equal(5, gauge.Transform.ChildCount);
        Assert.Equal(shown, gauge.Transform.Children.Count(unit => unit.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The doubled dollar sign lets single braces stand for themselves in the content, and double
    /// ones insert the arguments. The Fill's width of 200 is the basis of the positions that the
    /// tests expect.
    /// </summary>
    private GaugeUI SpawnGauge(string fields, string addOns = "") =>
        Spawn<GaugeUI>(
            $$"""
            rect: {}
            components: { GaugeUI: { fillBar: ./Fill, smoothProgressionFillBar: ./Trail, {{fields}} }, {{addOns}} }
            place:
              - { name: Trail, rect: {}, components: { Image: { fillAmount: 0 } } }
              - { name: Fill, rect: { size: [200, 20] }, components: { Image: } }
              - { name: Marker, active: false, components: { ImageFollowSlider: { gauge: .. } } }
              - { name: Effect, components: { ParticleSystem: { burst: 5, life: 1, playOnEnable: false }, ScaleFxToFillImage: { image: ../Fill, fillToScaleRemapper: [0, 1, 0, 200] } } }
            """
        );
}
