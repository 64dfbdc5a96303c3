/*
 * Tests the event hub, the state machine and the prototype pool. Small nested classes derive from
 * the toolkit's base types and write each callback they receive to the shared Calls list. The
 * tests then compare the complete list, so a missing, extra or misplaced callback fails them.
 */
using QuillonTools.Core.DesignPatterns;

namespace Toolkit.Tests;

public class PatternTests : EngineTest
{
    private static readonly List<string> Calls = [];

    [Fact]
    public void Hub_keeps_one_event_for_each_class_and_its_listeners_count_as_often_as_added()
    {
        var total = 0;
        void Add(int points) => total += points;
        EventBus.Get<Scored>().AddListener(Add);
        EventBus.Get<Scored>().AddListener(Add);

        EventBus.Get<Scored>().Invoke(1);
        EventBus.Get<Scored>().RemoveListener(Add);
        EventBus.Get<Scored>().Invoke(10);
        EventBus.Get<Scored>().RemoveAllListener();
        EventBus.Get<Scored>().Invoke(100);

        // Two listeners get 1, the remaining one gets 10 and nobody gets 100: 2 + 10 = 12.
        Assert.Equal(12, total);
    }

    [Fact]
    public void Machine_updates_only_its_current_state_and_ends_one_before_it_starts_the_next()
    {
        var machine = Spawn<Traffic>("components: { Traffic: {}, Halt: {}, Drive: {} }");

        machine.SwitchToState(typeof(Halt));
        machine.SwitchToState(typeof(Halt));
        // Neither a repeated switch to the current state nor a switch to this abstract type, of
        // which there is no component, disturbs Halt: it starts once and is still updated by the
        // next step.
        machine.SwitchToState(typeof(Signal));
        Host.Step();
        machine.GetComponent<Drive>().EnableState();
        machine.GetComponent<Drive>().DisableState();
        // DisableState has left no current state, so this step adds no update.
        Host.Step();

        Assert.Equal(["start Halt", "update Halt", "end Halt", "start Drive", "end Drive"], Calls);
        Assert.Null(machine.State);
    }

    [Fact]
    public void Prototype_hides_hands_out_its_last_idle_clone_and_takes_the_idle_ones_with_it()
    {
        var original = Spawn<Chip>("{ rect: { size: [30, 40], pivot: [0, 1] }, components: { Chip: {} } }");
        Host.Step();
        var (first, second) = (original.Clone(), original.Clone());
        Host.Step();
        Assert.Equal([false, true], new[] { original, first }.Select(chip => chip.SceneObject.ActiveSelf));
        var rect = (RectTransform)first.Transform;
        Assert.Equal((new Vector2(30, 40), Vector2.UnitY), (rect.SizeDelta, rect.Pivot));

        // The original is no clone, so this call records nothing; nor does the second call on the
        // same clone below.
        original.Unclone();
        first.Unclone();
        second.Unclone();
        second.Unclone();
        // Both clones are idle here, and the one returned last is handed out first.
        Assert.Same(second, original.Clone());
        Assert.Equal(["clone", "clone", "unclone", "unclone", "clone"], Calls);

        KilnObject.Destroy(original.SceneObject);
        Host.Step(2);
        // The first clone was idle and dies with the original; the second was in use and survives.
        Assert.Equal((false, true), (first.IsAlive(), second.IsAlive()));
    }

    private sealed class Scored : EventBus.EventBusAction<int>;

    private sealed class Traffic : StateMachineSceneBehaviour<Traffic>;

    private abstract class Signal : State<Traffic>
    {
        public override void StartState() => Calls.Add($"start {GetType().Name}");

        public override void UpdateState() => Calls.Add($"update {GetType().Name}");

        public override void EndState() => Calls.Add($"end {GetType().Name}");
    }

    private sealed class Halt : Signal;

    private sealed class Drive : Signal;

    private sealed class Chip : Prototype<Chip>
    {
        protected override void OnClone() => Calls.Add("clone");

        protected override void OnUnclone() => Calls.Add("unclone");
    }
}
