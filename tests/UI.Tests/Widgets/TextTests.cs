/*
 * Pins the exact strings that players see for money, times and rich text tags. CurrencyUtils and
 * RichText shorten numbers by different rules, so each has its own expectations, down to spacing
 * and trailing zeros.
 */
using Meta;
using QuillonTools.Menus.Utils;
using QuillonTools.Vault;

namespace UITests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// Floor and ceiling differ only in the digit kept: 12345 becomes 12.3 or 12.4. The 1100 case
    /// is already exact to one decimal and must not be pushed up to 1.2 by float error. With the
    /// ten thousand threshold 9999 stays whole, and 10000 loses its empty decimal.
    /// </summary>
    [Theory]
    [InlineData(999f, false, false, "999")]
    [InlineData(12345f, false, false, "12.3<size=80%>k</size>")]
    [InlineData(12345f, false, true, "12.4<size=80%>k</size>")]
    [InlineData(9999f, true, false, "9999")]
    [InlineData(10000f, true, false, "10<size=80%>k</size>")]
    [InlineData(2300000f, false, false, "2.3<size=80%>m</size>")]
    [InlineData(1100f, false, true, "1.1<size=80%>k</size>")]
    public void Money_is_contracted_to_one_decimal(float value, bool fromTenThousand, bool up, string expected)
    {
        var contract = fromTenThousand ? CurrencyUtils.Contract.Tenthousands : CurrencyUtils.Contract.Thousands;
        Assert.Equal(
            expected,
            CurrencyUtils.GetValue(value, contract, up ? CurrencyUtils.Round.Ceil : CurrencyUtils.Round.Floor)
        );
    }

    [Fact]
    public void Money_gets_its_icon_only_when_the_display_asks()
    {
        var coins = Load<Currency>("{ asset: Currency, textSpriteName: coin }");

        Assert.Equal("1.5<size=80%>k</size> <sprite name=coin>", CurrencyUtils.GetCurrencyText(1500, coins));
        // The display data knows the same currency but has not asked for an icon, so no sprite tag
        // follows, and its suffix keeps full size.
        Assert.Equal("1.5<size=100%>k</size>", new CurrencyDisplayData { Currency = coins }.GetStringValue(1500));
    }

    /// <summary>
    /// Seconds round up, so 65.2 reads as 1:06. 9999.6 is cut to 9999 by default, but rounding
    /// lifts it to 10000 first and so over the threshold into 10.0 K. Colour channels are clamped
    /// before they are written: 2 gives FF, -1 gives 00 and 0.2 gives 33.
    /// </summary>
    [Fact]
    public void Rich_text_rounds_and_writes_its_numbers()
    {
        (string Expected, string Actual)[] cases =
        [
            ("1:06", RichText.GetTimeString(65.2f)),
            ("01:06", RichText.GetTimeString(65.2f, RichText.TimeFormats.FourDigits)),
            ("12.3 K", RichText.GetCurrencyString(12345)),
            ("9999", RichText.GetCurrencyString(9999.6f)),
            ("10.0 K", RichText.GetCurrencyString(9999.6f, clamp: RichText.ClampTypes.Round)),
            ("<voffset=0.05em>", RichText.VerticalOffset(0.05f)),
            ("<voffset=-0.25em>", RichText.VerticalOffset(-0.25f)),
            ("<size=12%>", RichText.FontSize(0.125f)),
            ("<color=#FF0033FF>hot</color>", RichText.Color("hot", new Color(2f, -1f, 0.2f, 1f))),
            ("<size=150%><sprite index=\"2\"><size=100%><voffset=0.25em> 7", RichText.GetLeftIconedValue(7, 2)),
            (
                "<voffset=1.00em>7</voffset> <size=150%><sprite name=\"coin\"><size=100%>",
                RichText.GetRightIconedValue(7, "coin", 1f)
            ),
        ];
        Assert.All(cases, pair => Assert.Equal(pair.Expected, pair.Actual));
    }
}
