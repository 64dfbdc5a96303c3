/*
 * Tests progress and expiry of a time span measured on the scaled clock.
 */
using QuillonTools.Core.Extensions;

namespace Toolkit.Tests;

public class ElapsedTimeTests : EngineTest
{
    [Fact]
    public void Span_progresses_on_the_scaled_clock_and_stops_at_its_end()
    {
        var start = Time.Now;
        Time.Scale = 0.5f;
        Host.Run(1f);
        // At half speed one second counts as 0.5, a quarter of the span of 2.
        Assert.Equal(0.25f, TimeX.TimeProgression(start, 2f), 0.02f);
        Assert.False(TimeX.IsTimeUp(start, 2f));

        Host.Run(4f);
        Assert.Equal(1f, TimeX.TimeProgression(start, 2f));
        Assert.True(TimeX.IsTimeUp(start, 2f));
        // A span of zero length counts as complete.
        Assert.Equal(1f, TimeX.TimeProgression(Time.Now, 0f));
    }
}
