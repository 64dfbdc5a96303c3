/*
 * Turns a float amount into label text. GetValue and GetSuffix both ask Contraction for the
 * divisor and letter that suit the amount, so the number and its suffix agree as long as both get
 * the same amount and mode. The GetCurrencyText overloads take the number from the display data
 * and add the icon tag; the one for a bare currency first builds default data.
 */
using System.Globalization;
using QuillonTools.Vault;

namespace Meta;

/// <summary>Writes amounts of money: thousands as "k", millions as "m", to one decimal, with or without an icon.</summary>
public static class CurrencyUtils
{
    public enum Round
    {
        Floor,
        Ceil,
    }

    /// <summary>The amount from which the text is contracted.</summary>
    public enum Contract
    {
        Thousands,
        Tenthousands,
    }

    private const float DefaultSuffixSize = 0.8f;

    /// <summary>
    /// The cast to decimal throws OverflowException for NaN, infinity and amounts beyond decimal's
    /// range.
    /// </summary>
    public static string GetValue(
        float value,
        Contract contractMode = Contract.Thousands,
        Round roundMode = Round.Floor,
        string format = "0.#",
        float suffixSize = DefaultSuffixSize
    )
    {
        // In decimal: as a float, 2300 / 1000 is a hair under 2.3 and would be floored to 2.2.
        var tenths = (decimal)value * 10 / Contraction(value, contractMode).Divisor;
        // Rounding happens on whole tenths: 2349 gives 23.49, so Floor writes 2.3 and Ceil 2.4
        // before the "k".
        var amount = (roundMode == Round.Ceil ? Math.Ceiling(tenths) : Math.Floor(tenths)) / 10;
        return amount.ToString(format, CultureInfo.InvariantCulture) + GetSuffix(value, contractMode, suffixSize);
    }

    public static string GetSuffix(
        float baseValue,
        Contract contractMode = Contract.Thousands,
        float suffixSize = DefaultSuffixSize
    ) =>
        Contraction(baseValue, contractMode).Suffix is { } suffix
            ? FormattableString.Invariant($"<size={suffixSize * 100f:0.###}%>{suffix}</size>")
            : "";

    public static string GetIconTag(Currency currency) => $"<sprite name={currency.TextSpriteName}>";

    public static CurrencyDisplayData GetDefaultDisplay(Currency currency) =>
        new()
        {
            Currency = currency,
            UseMoneyIcon = true,
            SuffixSize = DefaultSuffixSize,
        };

    public static string GetCurrencyText(float value, CurrencyDisplayData display) =>
        display is { UseMoneyIcon: true, Currency: { } currency }
            ? $"{display.GetValue(value)} {GetIconTag(currency)}"
            : display.GetValue(value);

    public static string GetCurrencyText(float value, Currency currency) =>
        GetCurrencyText(value, GetDefaultDisplay(currency));

    /// <summary>
    /// The first matching arm wins, so the largest limit stands first. 2300 becomes 2.3k with
    /// Thousands but stays 2300 with Tenthousands, while 12000 is 12k in both. Negative amounts
    /// reach the last arm and are never contracted.
    /// </summary>
    private static (int Divisor, string? Suffix) Contraction(float value, Contract mode) =>
        value switch
        {
            >= 1_000_000f => (1_000_000, "m"),
            >= 10_000f => (1000, "k"),
            >= 1000f when mode == Contract.Thousands => (1000, "k"),
            _ => (1, null),
        };
}
