/*
 * Subscribes itself to the mobile debugger when created, and Apply copies the goal and the graph
 * to the display together, which must be assigned by then.
 */
using QuillonTools.MobileDebugger;

namespace Playtest;

/// <summary>Sets the overlay's frame-rate display from the inspector.</summary>
public sealed class FrameRateDial : SceneBehaviour
{
    public FrameRateDisplay Display = null!;

    [MobileDebugger.Command(10)]
    public int Goal = 60;

    [MobileDebugger.Command(nameof(Apply))]
    public FrameRateDisplay.Plot Graph;

    public void Apply() => (Display.Goal, Display.Graph) = (Goal, Graph);

    protected override void OnCreated() => MobileDebugger.Subscribe(this);
}
