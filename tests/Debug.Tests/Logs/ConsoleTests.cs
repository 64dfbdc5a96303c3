/*
 * Tests the log console from capture to display. The constructor places the overlay, whose Logs
 * object collects entries from then on, even before the window is opened. Tests log through
 * EngineLog or call HandleLog directly, then read the entries, the filter counts or the visible
 * lines.
 */
namespace DebugTests;

public sealed class ConsoleTests : OverlayTest
{
    public ConsoleTests() => PlaceOverlay();

    /// <summary>
    /// The visible lines from top to bottom, which is newest first.
    /// </summary>
    private string[] Lines => [.. Window.Logs.Holder.GetComponentsInChildren<Label>().Select(line => line.Text)];

    [Fact]
    public void Every_type_is_captured_and_a_filter_hides_its_own_but_counts_on()
    {
        ExpectError("broken");
        (Window.Logs.Type, Window.Logs.Date, Window.Logs.Trace) = (false, false, false);
        EngineLog.Info("one");
        EngineLog.Warning("two");
        EngineLog.Error("broken");
        EngineLog.Exception(new IOException("broken"));
        Click("Toggle");
        Click("Logs Tab");

        Click("Warnings");
        // Logged while warnings are hidden: the line must not appear, yet the count rises to 2.
        EngineLog.Warning("three");
        Host.Step(5);
        Assert.Equal(["<b>IOException: broken</b>", "<b>broken</b>", "<b>one</b>"], Lines);
        Assert.Equal(["1", "2", "1", "1"], Window.Logs.Filters.Select(filter => filter.Text.Text));

        Click("Warnings");
        Host.Step(5);
        Assert.Equal(
            ["<b>three</b>", "<b>IOException: broken</b>", "<b>broken</b>", "<b>two</b>", "<b>one</b>"],
            Lines
        );
    }

    [Fact]
    public void Threshold_drops_the_types_with_a_higher_number()
    {
        Window.Logs.Severity = LogType.Warning;
        foreach (var type in Enum.GetValues<LogType>())
            Window.Logs.HandleLog("", "", type);

        // Items keeps the order of arrival, and the threshold itself, Warning, is still let in.
        Assert.Equal([LogType.Error, LogType.Assert, LogType.Warning], Window.Logs.Items.Select(entry => entry.Type));
    }

    [Fact]
    public void Entry_is_markup_in_the_console_and_escaped_in_the_report()
    {
        var entry = new Logs.Log(new DateTime(2026, 1, 2, 14, 3, 7), "a<b & c", "at List<T>", LogType.Log);

        // The time parts aren't padded with zeros, hence 14:3:7.
        Assert.Equal("<b><sprite name=log> [14:3:7] a<b & c</b>\nat List<T>", Window.Logs.Build(entry));
        Assert.Equal("<sprite name=log> [14:3:7] a&lt;b &amp; c<br/>at List&lt;T&gt;", entry.Build());
    }

    [Fact]
    public void Destroyed_console_stops_capturing_although_its_tab_was_never_opened()
    {
        // The Logs tab isn't clicked first, so the end of capture mustn't depend on it having been
        // shown.
        KilnObject.DestroyNow(Window.SceneObject);
        EngineLog.Info("late");

        Assert.Empty(Window.Logs.Items);
    }
}
