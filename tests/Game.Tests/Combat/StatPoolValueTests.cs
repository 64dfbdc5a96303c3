/*
 * Checks the arithmetic of StatPoolValue and the order in which it calls its listeners. Watched
 * builds a pool whose callbacks write to one shared list, so a test reads the sequence of events
 * from _heard and the numbers from the returned result.
 */
namespace Game.Tests.Combat;

public sealed class StatPoolValueTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void Killing_hit_tells_its_listeners_in_order_and_only_once()
    {
        var pool = Watched(5f, 10f);

        var result = pool.Damage(new Damage(7f, Damage.DamageType.Fire));
        var again = pool.Damage(new Damage(3f, Damage.DamageType.Ice));

        // A hit of 7 on 5 points takes 5 and leaves an overflow of 5 - 7 = -2. The second hit
        // finds the pool empty, so it calls nobody and leaves LastDamage as it was.
        Assert.Equal(["damaged 7", "lost 5", "changed 0", "dead"], _heard);
        Assert.Equal((0f, -2f, true), (result.FinalValue, result.Overflow, result.HasReachMin));
        Assert.Equal((0f, true), (again.ActualChange, again.HasReachMin));
        Assert.Equal(Damage.DamageType.Fire, pool.LastDamage.Type);
    }

    [Fact]
    public void Healing_stops_at_the_maximum_but_reports_what_was_asked()
    {
        var result = Watched(8f, 10f).Heal(5f);

        Assert.Equal(["healed 5", "changed 10"], _heard);
        // The change is the old value minus the new one, 8 - 10 = -2, so a gain is negative.
        Assert.Equal((-2f, true), (result.ActualChange, result.HasReachMax));
    }

    [Fact]
    public void Percentages_round_up_and_a_revived_pool_can_die_again()
    {
        var pool = Watched(1f, 10f);

        // 1 % of 10 is 0.1 and counts as 1, which kills. Healing 25 % gives 2.5, so 3, and 21 %
        // gives 2.1, so 3 again and a second death.
        pool.DamageByPercentage(1f, default);
        Assert.Equal(3f, pool.HealByPercentage(25f).FinalValue);
        pool.DamageByPercentage(21f, default);

        Assert.Equal(2, _heard.Count(line => line == "dead"));
    }

    /// <summary>
    /// The callbacks are set after the constructor has finished, so the starting value leaves no
    /// entry in the list.
    /// </summary>
    private StatPoolValue Watched(float value, float max) =>
        new(value, max)
        {
            Damaged = damage => _heard.Add($"damaged {damage.Value}"),
            DamagedWithResult = (_, result) => _heard.Add($"lost {result.ActualChange}"),
            Healed = amount => _heard.Add($"healed {amount}"),
            Changed = now => _heard.Add($"changed {now}"),
            MinReached = () => _heard.Add("dead"),
        };
}
