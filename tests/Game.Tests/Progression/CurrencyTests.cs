/*
 * Checks the arithmetic of CurrencyData at its edges: gains at the bound, payments beyond the
 * amount, a stored special value and rounding.
 */
namespace Game.Tests.Progression;

public class CurrencyTests : EngineTest
{
    /// <summary>
    /// A bound of -1 sets no limit but int.MaxValue, where a plain sum would wrap to a negative;
    /// with a bound of 100, 70 + 80 stops at 100.
    /// </summary>
    [Theory]
    [InlineData(-1, int.MaxValue, 1, int.MaxValue)]
    [InlineData(-1, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, 70, 80, 100)]
    public void Gain_stops_at_the_upper_bound(int bound, int first, int second, int expected)
    {
        var money = new CurrencyData(bound);

        money.GainCurrency(first);
        money.GainCurrency(second);

        Assert.Equal(expected, money.Value);
    }

    [Fact]
    public void Payment_is_refused_beyond_the_amount_unless_forced()
    {
        var money = new CurrencyData();
        money.GainCurrency(100);
        List<int> changes = [];
        money.ChangedWithParam += (change, _) => changes.Add(change);

        Assert.True(money.PayCurrency(30));
        Assert.False(money.PayCurrency(80));
        Assert.Equal(70, money.Value);
        Assert.True(money.PayCurrency(500_000, force: true));

        Assert.Equal(0, money.Value);
        // The refused payment raises no event, and the forced one reports the full 500,000 asked,
        // not the 70 taken.
        Assert.Equal([-30, -500_000], changes);
    }

    [Fact]
    public void Stored_mark_of_an_unlimited_amount_reads_as_the_bound()
    {
        var money = Json.Read<CurrencyData>("""{"maxValue":500,"_value":-200000}""")!;

        // The negative mark is read as the bound of 500, so paying 20 leaves 480.
        money.PayCurrency(20);

        Assert.Equal("""{"maxValue":500,"_value":480}""", Json.Write(money));
    }

    /// <summary>
    /// 7.5 goes up to 8 and 10.5 down to 10, both to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(5, 8)]
    [InlineData(7, 10)]
    [InlineData(int.MaxValue - 5, int.MaxValue)]
    public void Multiplying_rounds_to_even_and_wrong_amounts_change_nothing(int amount, int expected)
    {
        ExpectError("you try to multiply to less than 100%");
        ExpectError("you try to gain a negative amount");
        ExpectError("you try to pay a negative amount");
        var money = new CurrencyData();
        money.GainCurrency(amount);

        money.MultiplyCurrency(1f);
        money.GainCurrency(-1);
        money.PayCurrency(-1);
        money.MultiplyCurrency(1.5f);

        Assert.Equal(expected, money.Value);
    }
}
