/*
 * Tests version tracking, device detection, the frame counter, the random zone and the easing
 * wrapper. The tests drive simulated settings, screen and clock, then advance frames through Host
 * so that the helpers notice. Version tracking and ratio changes need the start-up hooks to run
 * first.
 */
using QuillonTools.Core.Helpers;

namespace Toolkit.Tests;

public class HelperTests : EngineTest
{
    [Fact]
    public void First_launch_counts_as_an_update_and_the_second_does_not()
    {
        List<string> updates = [];
        // Registered before the hooks, this callback waits for them; the later one is called on
        // registration. With no earlier launch the previous version reads 0.0.0.
        AppVersion.WhenUpdated((previous, current) => updates.Add($"early {previous} {current}"));
        ProjectSettings.Current.Version = "1.2.0";
        Engine.RunStartupHooks();
        AppVersion.WhenUpdated((previous, current) => updates.Add($"late {previous} {current}"));
        Assert.Equal(["early 0.0.0 1.2.0", "late 0.0.0 1.2.0"], updates);

        // The second launch finds the version stored by the first, so the callback must stay
        // silent.
        Restart(() =>
        {
            ProjectSettings.Current.Version = "1.2.0";
            Engine.RunStartupHooks();
            AppVersion.WhenUpdated((_, _) => Assert.Fail("The version has not changed."));
            Assert.Equal("1.2.0", AppVersion.previousVersion);
        });
    }

    /// <summary>
    /// 1080 by 1920 has a diagonal of about 2203 pixels, or 5.5 inches at 400 dpi. With a dpi of 0
    /// an assumed density applies: diagonals of about 1030 and 1101 pixels fall on either side of
    /// the limit, which puts it between 158 and 170 dpi.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 400, true)]
    [InlineData(1536, 2048, 264, false)]
    [InlineData(500, 900, 0, true)]
    [InlineData(540, 960, 0, false)]
    public void Phone_is_a_screen_with_a_diagonal_below_six_and_a_half_inches(
        int width,
        int height,
        float dpi,
        bool isPhone
    )
    {
        Screen.Resize(width, height);
        Screen.Dpi = dpi;

        Assert.Equal((isPhone, !isPhone), (Device.IsPhone, Device.IsTablet));
    }

    [Fact]
    public void Ratio_change_is_told_once_and_a_change_of_size_alone_is_not()
    {
        Engine.RunStartupHooks();
        List<float> ratios = [];
        Device.OnRatioChanged += () => ratios.Add(Device.Ratio);

        // Doubling both sides keeps the ratio, so the step below reports nothing.
        Screen.Resize(Screen.Width * 2, Screen.Height * 2);
        Host.Step();
        Screen.Resize(300, 400);
        Host.Step(3);

        Assert.Equal([0.75f], ratios);
    }

    [Theory]
    [InlineData(32, "32")]
    [InlineData(512, "299+")]
    public void Frame_counter_reads_sixty_until_it_has_counted_a_period_of_real_time(int rate, string text)
    {
        List<int> reported = [];
        FPS.Updated += reported.Add;
        (Time.Scale, Host.FrameSeconds) = (0f, 1f / rate);
        // Until a period has been counted, 60 is the reading.
        Assert.Equal(60, FPS.GetFPS);

        Host.Run(2.5f);
        // Two full periods fit into 2.5 seconds, and a time scale of 0 does not hold them up.
        Assert.Equal([rate, rate], reported);
        Assert.Equal(text, FPS.GetFPSToTstring);

        Application.ReportFocus(false);
        Host.Run(2f);
        Application.ReportFocus(true);
        // Without focus no further report arrives, and the reading falls back to 60.
        Assert.Equal((2, 60), (reported.Count, FPS.GetFPS));
    }

    [Fact]
    public void Zone_draws_positions_from_all_of_its_rectangle()
    {
        var zone = Spawn<Zone2D>("{ at: [1, 2, 3], components: { Zone2D: {} } }");
        zone.SetBounds(0.5f, 4f);

        var drawn = Enumerable.Range(0, 2000).Select(_ => zone.GetRandomPosition()).ToArray();

        // The bounds are a width and height centred on the zone: x is 1 ± 0.25, y is 2 ± 2 and z
        // stays 3. With 2000 draws the extremes come close to the corners.
        Assert.InRange(Vector3.Distance(new(0.75f, 0f, 3f), drawn.Aggregate(Vector3.Min)), 0f, 0.02f);
        Assert.InRange(Vector3.Distance(new(1.25f, 4f, 3f), drawn.Aggregate(Vector3.Max)), 0f, 0.02f);
    }

    [Fact]
    public void Easing_asked_for_in_the_wrong_form_complains_and_is_linear()
    {
        var easing = Json.Read<UniversalEasing>($$"""{"_easeFunction":{{(int)Ease.OutCubic}}}""");
        ExpectError("from animation curve function but you do not set it accordingly in inspector UniversalEasing");

        Assert.Equal(Ease.OutCubic, (Ease)easing);
        // OutCubic would give about 0.58 here, so 0.25 shows the linear fallback.
        Assert.Equal(0.25f, ((Curve)easing).Evaluate(0.25f), 0.0001f);
    }
}
