/*
 * Checks numeric and boolean stats whose value is worked out from keyed modifiers. Each test
 * builds its own stat, adds or removes modifiers by key and reads the value back after each
 * change. Errors that a test provokes are announced with ExpectError before the calls that log
 * them.
 */
using SmarterKiln.Stats;

namespace Toolkit.Tests;

public class StatTests : EngineTest
{
    [Fact]
    public void Value_passes_through_the_five_stages_and_follows_each_change()
    {
        var stat = new FloatStat();
        stat.SetBaseValue(10f);
        Assert.Equal(10f, stat.Value);

        // The stages give (10 + 5) × 2 = 30, then 30 × 1.1 × 1.2 = 39.6 because the two
        // percentages compound, then 50% of that, 19.8, and finally 19.8 + 1 = 20.8.
        stat.preAdditiveModifier.AddModifier("pre", 5f);
        stat.multiplicativeModifier.AddModifier("double", 2f);
        stat.additivePercentageModifier.AddModifier("ten", 10f);
        stat.additivePercentageModifier.AddModifier("twenty", 20f);
        stat.percentageModifier.AddModifier("half", 50f);
        stat.postAdditiveModifier.AddModifier("post", 1f);
        Assert.Equal(20.8f, stat.Value, 0.0001f);

        stat.percentageModifier.RemoveModifier("half");
        Assert.Equal(40.6f, stat.Value, 0.0001f);
    }

    [Fact]
    public void Key_is_replaced_only_on_request_and_whole_numbers_round_down()
    {
        var stat = new IntStat();
        ExpectError("Cant replace existing key afor SmarterKiln.Stats.StatModifier");
        ExpectError("Cant remove non existing key bfor SmarterKiln.Stats.StatModifier");

        // Rounding goes down and not towards zero, so -0.5 reads as -1. The refused 7 must leave
        // -0.5 in place.
        stat.postAdditiveModifier.AddModifier("a", -0.5f);
        stat.postAdditiveModifier.AddModifier("a", 7f, replace: false);
        stat.postAdditiveModifier.RemoveModifier("b");
        Assert.Equal(-1, stat.Value);

        stat.postAdditiveModifier.AddModifier("a", 7.9f, replace: true);
        Assert.Equal(7, stat.Value);
    }

    [Theory]
    [InlineData(BoolMode.AllTrue, false)]
    [InlineData(BoolMode.AtLeastOne, true)]
    public void Flag_follows_its_votes_and_is_false_without_any(BoolMode mode, bool whenSplit)
    {
        var stat = new BoolStat(mode);
        stat.AddModifier("default", true);
        stat.AddModifier("freeze", false);
        // A key already in use is refused with false and keeps its first vote, hence freeze:False
        // in the text below.
        Assert.False(stat.AddModifier("freeze", true));
        Assert.Equal($"{whenSplit} because : default:True | freeze:False | ", stat.ToExplicitString());

        stat.RemoveModifier("freeze");
        Assert.True(stat.Value);
        // With no votes left the flag is false even under AllTrue, where an empty set could pass
        // for true.
        stat.RemoveModifier("default");
        Assert.False(stat.Value);
    }
}
