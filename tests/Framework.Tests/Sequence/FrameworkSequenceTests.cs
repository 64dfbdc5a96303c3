/*
 * Checks the order in which a FrameworkSequence runs, ends, is interrupted, displaced, joined or
 * extended. The tests chain Step handlers that write their names into the shared _trace, and
 * Traced adds a line when a sequence ends. An instant step continues from within Execute, so such
 * a chain finishes inside Start, while a waiting step holds it until the test calls Continue.
 */
using QuillonFramework;

namespace Framework.Tests;

public class FrameworkSequenceTests : EngineTest
{
    private readonly List<string> _trace = [];

    [Fact]
    public void Steps_run_in_order_and_the_last_one_ends_the_sequence()
    {
        var waiting = Waiting("b");
        var sequence = Traced("").Next(Instant("a")).Next(waiting).Next(Instant("c"));

        sequence.Start();
        Assert.Equal(["a", "b"], _trace);
        Assert.Same(sequence, FrameworkSequence.LastSequence);

        waiting.Continue();
        // The sequence was created with an empty name and reports itself as Default.
        Assert.Equal(["a", "b", "c", "Default ended"], _trace);
        Assert.Null(FrameworkSequence.LastSequence);
    }

    [Fact]
    public void Interrupting_step_tells_itself_and_later_steps_and_can_never_continue()
    {
        var waiting = Waiting("b");
        Traced("Round").Next(Instant("a")).Next(waiting).Next(Instant("c")).Start();

        waiting.Interrupt();
        // Continuing after the interruption has no effect: c is told about it but never executed.
        // Step a had already passed and is not told.
        waiting.Continue();

        Assert.Equal(["a", "b", "b told", "c told", "Round ended"], _trace);
        Assert.Equal(["Sequence Round has been interrupted"], Infos);
    }

    [Fact]
    public void New_sequence_displaces_the_current_one_whose_waiting_step_still_goes_on()
    {
        var waiting = Waiting("a");
        Traced("Old").Next(waiting).Next(Instant("b")).Start();

        var newer = Traced("New").Concat(Traced("Part"));
        Assert.Null(FrameworkSequence.LastSequence);
        Assert.EndsWith("current = New, previous = Old", Assert.Single(Warnings));

        newer.Start();
        Assert.Same(newer, FrameworkSequence.LastSequence);
        waiting.Continue();
        // Old ends twice in the trace, once before b runs, through the displacement, and again
        // when b, its last step, continues.
        Assert.Equal(["a", "Old ended", "b", "Old ended"], _trace);
        Assert.Null(FrameworkSequence.LastSequence);
    }

    [Fact]
    public void Steps_that_were_taken_over_end_their_new_sequence()
    {
        Traced("Whole").Next(Instant("a")).Concat(Traced("Part").Next(Instant("b"))).Start();

        // Concat moves the steps over, so b ends Whole, and no end of Part is traced.
        Assert.Equal(["a", "b", "Whole ended"], _trace);
    }

    [Fact]
    public void Steps_are_inserted_beside_the_first_step_of_exactly_the_type()
    {
        ExpectError("[Framework] Cant insert handler because specified type is not found");

        // Both a and b are of type Step, and the insertions go beside a, the first match.
        // FrameworkHandler is the base class of Step and does not match, so that call reports the
        // error, adds nothing and still returns the sequence.
        new FrameworkSequence("Main")
            .Next(Instant("a"))
            .Next(Instant("b"))
            .InsertAfter(typeof(Step), Instant("after"))
            .InsertBefore(typeof(Step), Instant("before"))
            .InsertAfter(typeof(FrameworkHandler), Instant("never"))
            .Start();

        Assert.Equal(["before", "a", "after", "b"], _trace);
    }

    private Step Instant(string name) => new(name, _trace, waits: false);

    private Step Waiting(string name) => new(name, _trace, waits: true);

    private FrameworkSequence Traced(string name)
    {
        var sequence = new FrameworkSequence(name);
        // The name is read when the sequence ends, not when it is passed in, so the trace shows
        // the name the sequence really uses.
        sequence.End += () => _trace.Add($"{sequence.Name} ended");
        return sequence;
    }

    private sealed class Step(string name, List<string> trace, bool waits) : FrameworkHandler
    {
        public override void Execute()
        {
            // The name is added before Continue, which runs the following steps inside this call.
            // The other way round the trace would come out reversed.
            trace.Add(name);
            if (!waits)
                Continue();
        }

        protected override void OnSequenceInterrupted() => trace.Add($"{name} told");
    }
}
