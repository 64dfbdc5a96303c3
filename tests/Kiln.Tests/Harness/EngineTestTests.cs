/*
 * Checks the EngineTest base class itself: fresh statics, theory data, restarts and the errors
 * that must fail a test. The failing cases go through AssertFails, which runs a small inner test
 * within Restart and expects a FailException from it, so the outer test passes because the inner
 * one fails.
 */
namespace Kiln.Tests;

public class EngineTestTests : EngineTest
{
    /// <summary>
    /// Reaches 1 in both theory rows only if the statics are fresh for each, since every row raises
    /// it once.
    /// </summary>
    private static int _runs;

    public static TheoryData<Color, LoadMode[]> OwnTypes => new() { { new Color(1, 0, 0), [LoadMode.Additive] } };

    [Theory]
    [InlineData(LogLevel.Info, 0)]
    [InlineData(LogLevel.Error, 2)]
    public async Task Every_test_starts_with_fresh_statics(LogLevel level, int number)
    {
        // What follows may resume on another thread and must still see the statics of this test.
        await Task.Yield();
        Host.Step(3);

        Assert.Equal((1, 3, number), (++_runs, Time.FrameCount, (int)level));
    }

    [Theory]
    [MemberData(nameof(OwnTypes))]
    public void Theory_data_of_our_own_types_arrives(Color color, LoadMode[] modes) =>
        Assert.Equal((1f, LoadMode.Additive), (color.R, modes.Single()));

    [Fact]
    public void Restart_keeps_the_data_folder_and_nothing_else()
    {
        var text = "kept";
        File.WriteAllText(Path.Combine(Application.DataFolder, "note"), text);
        Host.Step();

        // The first "kept" was written before the restart. The frame count is back at 0 although a
        // frame was stepped.
        Restart(() => File.AppendAllText(Path.Combine(Application.DataFolder, "note"), $" {text} {Time.FrameCount}"));

        Assert.Equal("kept kept 0", File.ReadAllText(Path.Combine(DataFolder, "note")));
    }

    [Fact]
    public void Exception_in_a_callback_fails_the_test() =>
        AssertFails(
            "Out of order",
            () =>
            {
                Spawn("components: { OutOfOrder: }");
                Host.Step();
            }
        );

    [Fact]
    public void Error_line_fails_the_test_unless_it_is_expected()
    {
        ExpectError("known");
        EngineLog.Error("a known problem");

        AssertFails("a surprise", () => EngineLog.Error("a surprise"));
    }

    /// <summary>
    /// Nothing is logged, so the lack can only show once the inner test is over.
    /// </summary>
    [Fact]
    public void Expected_error_that_never_comes_fails_the_test() =>
        AssertFails("overdue", () => ExpectError("overdue"));

    private void AssertFails(string reason, Action test) =>
        Assert.Contains(reason, Assert.Throws<Xunit.Sdk.FailException>(() => Restart(test)).Message);

    private sealed class OutOfOrder : SceneBehaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("Out of order");
    }
}
