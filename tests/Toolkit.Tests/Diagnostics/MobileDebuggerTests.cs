/*
 * Tests which members the mobile debugger collects from subscribed components. Subscribers go into
 * Monos, and Scan turns them into Minions that hold the marked methods and fields with their
 * attributes. Tuned mixes marked, unmarked, public and private members to show the selection.
 */
using QuillonTools.MobileDebugger;

namespace Toolkit.Tests;

public class MobileDebuggerTests : EngineTest
{
    [Fact]
    public void Scan_lists_marked_methods_and_marked_public_fields_of_each_subscriber_once()
    {
        var holder = new SceneObject();
        var (tuned, gone, unmarked) = (
            holder.AddComponent<Tuned>(),
            holder.AddComponent<Tuned>(),
            holder.AddComponent<CallbackProbe>()
        );
        // One component is subscribed twice, and another has no marked members; neither may add a
        // minion.
        Array.ForEach<SceneBehaviour>([unmarked, gone, tuned, tuned], MobileDebugger.Subscribe);
        MobileDebugger.Scan([.. MobileDebugger.Monos]);

        MobileDebugger.UnSubscribe(gone);
        // The second scan must drop the unsubscribed component and must not list the remaining one
        // again.
        MobileDebugger.Scan([.. MobileDebugger.Monos]);

        var minion = Assert.Single(MobileDebugger.Minions);
        Assert.Same(tuned, minion.mono);
        // Reset is listed although private, whereas the equally marked private field _hidden is
        // not.
        Assert.Equal(
            [("Win", "Wins the level"), ("Reset", "")],
            minion.methods.Select(method => (method.info.Name, method.attribute.description))
        );
        Assert.Equal(["Speed", "Lives"], minion.fields.Select(reference => reference.field));
        Assert.Equal(
            (new Vector2(0f, 25f), 2),
            (minion.fields[0].attribute.rangeFloat, minion.fields[1].attribute.stepInt)
        );
    }

    private sealed class Tuned : SceneBehaviour
    {
        [MobileDebugger.Command(0f, 25f)]
        public float Speed = 1f;

        [MobileDebugger.Command(2)]
        public int Lives = 3;

        [MobileDebugger.Command("")]
        private int _hidden = 4;

        public int Unmarked = 5;

        [MobileDebugger.Command("Wins the level")]
        public void Win() => Lives = _hidden;

        [MobileDebugger.Command("")]
        private void Reset() => Speed = Unmarked;
    }
}
