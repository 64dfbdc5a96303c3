/*
 * Tests conversions between values and text: grouped, shortened and contracted numbers, durations,
 * random strings and colours. Most are tables of input and expected text, chosen around signs,
 * rounding and unit boundaries. The number formats differ in decimal separator and rounding, so an
 * expectation from one table does not carry over to another.
 */
using QuillonTools.Core.Extensions;
using SmarterKiln;

namespace Toolkit.Tests;

public class TextTests : EngineTest
{
    /// <summary>
    /// The magnitude of int.MinValue does not fit in an int, so plain negation would overflow
    /// before grouping.
    /// </summary>
    [Theory]
    [InlineData(100, "100")]
    [InlineData(123456, "123 456")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(-123, "-123")]
    [InlineData(int.MinValue, "-2 147 483 648")]
    public void Thousands_are_grouped_after_the_sign(int value, string expected)
    {
        Assert.Equal(expected, StringX.SeparateThousands(value));
        Assert.Equal(expected.Replace(' ', '.'), value.SeparateThousands('.'));
    }

    /// <summary>
    /// Decimals are cut, not rounded: 999999 stays at 999.99K. Decimals that come out as zero are
    /// dropped, as in 1K for 1005, and -0.001 loses its sign along with its digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.5, "0,5")]
    [InlineData(1005, "1K")]
    [InlineData(1500, "1.50K")]
    [InlineData(999999, "999.99K")]
    [InlineData(1e9, "1B")]
    [InlineData(2e18, "2KQ")]
    [InlineData(-123, "-123")]
    [InlineData(-0.5, "-0,5")]
    [InlineData(-0.001, "0")]
    [InlineData(-123456, "-123.45K")]
    public void Formatted_number_is_its_shortened_magnitude_after_the_sign(double value, string expected)
    {
        Assert.Equal(expected, value.ToStringFormated());
        // The float and decimal overloads must give the same text as the double one.
        Assert.Equal(expected, ((float)value).ToStringFormated());
        Assert.Equal(expected, ((decimal)value).ToStringFormated());
    }

    /// <summary>
    /// Without ceil, 1599 is cut to 1,5k; with it, 1990 goes up to 2k, but an exact 1500 stays
    /// 1,5k. With only10K, 5000 is left whole. A ratio other than 100 wraps the letter in a size
    /// tag.
    /// </summary>
    [Theory]
    [InlineData(999, false, false, 100, "999")]
    [InlineData(1599, false, false, 100, "1,5k")]
    [InlineData(1500, true, false, 100, "1,5k")]
    [InlineData(1990, true, false, 100, "2k")]
    [InlineData(1234567, true, false, 100, "1,3m")]
    [InlineData(5000, false, true, 100, "5000")]
    [InlineData(10000, false, true, 60, "10<size=60%>k</size>")]
    public void Contracted_number_has_one_decimal_and_a_letter(
        int value,
        bool ceil,
        bool only10K,
        int ratio,
        string expected
    ) => Assert.Equal(expected, value.Contract(ceil, only10K, ratio));

    /// <summary>
    /// The flags force leading units that are zero. A unit below a shown one appears regardless:
    /// 3605 seconds has hours, so its zero minutes are written too.
    /// </summary>
    [Theory]
    [InlineData(125, true, true, "00 : 02 : 05")]
    [InlineData(125, false, false, "02 : 05")]
    [InlineData(5, false, true, "00 : 05")]
    [InlineData(5, false, false, "05")]
    [InlineData(3605, false, false, "01 : 00 : 05")]
    public void Duration_shows_leading_zeroes_on_request(float seconds, bool hours, bool minutes, string expected) =>
        Assert.Equal(expected, seconds.SecondToHMS().ToCustomString(hours, minutes));

    [Fact]
    public void Duration_keeps_its_fraction_and_can_be_written_by_a_pattern()
    {
        // 3725.5 is 3600 + 2 * 60 + 5.5.
        var time = 3725.5f.SecondToHMS();

        Assert.Equal((new TimeExtension.HMS_Time(1, 2, 5.5f), 3725.5f), (time, time.HMSToSecond()));
        Assert.Equal("01:02:05.5", time.ToCustomString("hh:mm:ss.f"));
    }

    /// <summary>
    /// 46805 is 13 * 3600 + 5. Here hh gives 13, unlike the 12-hour hh of .NET date formats.
    /// </summary>
    [Theory]
    [InlineData(125, "00:02:05")]
    [InlineData(46805, "13:00:05")]
    public void Duration_written_by_a_pattern_counts_hours_from_0_to_23(int seconds, string expected)
    {
        Assert.Equal(expected, ((float)seconds).SecondToHMS().ToCustomString("hh:mm:ss"));
        Assert.Equal(expected, seconds.ToDateString());
    }

    [Fact]
    public void Random_texts_keep_to_their_alphabet_and_their_seed()
    {
        // The length of 12 includes the dot: 8 + 1 + 3.
        Assert.Matches(@"^[a-z0-9]{8}\.[a-z0-9]{3}$", StringExtension.RandomAlphanumericString(12));
        Assert.ThrowsAny<ArgumentException>(() => StringExtension.RandomAlphanumericString(13));
        // A seed of 0 yields the first letter at each position.
        Assert.Equal("AAAAA", UtilityExtension.GenerateRandomString(5, 0));

        // The states are 0x80000000 and 0x80084000: both just past the middle of the alphabet.
        Assert.Equal("SS", UtilityExtension.GenerateRandomString(2, 0x80000000));
    }

    [Fact]
    public void Hex_colour_is_six_bare_digits()
    {
        Assert.Equal(Color.FromBytes(255, 140, 50), "ff8C32".HexToColor());
        // A leading hash, a short form and a digit beyond f are each refused; mixed case is
        // accepted above.
        Assert.All(["#ff8c32", "ff8", "ff8c3g"], text => Assert.Throws<FormatException>(() => text.HexToColor()));
    }
}
