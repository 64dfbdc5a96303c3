using System.Globalization;
using QuillonTools.Core.Extensions;

namespace SmarterKiln;

/// <summary>Writes numbers grouped or shortened, and makes random names.</summary>
public static class StringExtension
{
    private const int THOUSAND = 1000;
    private const int MILLION = 1000000;

    public static string SeparateThousands(this int n, char separator = ' ') =>
        StringX.SeparateThousands(n, separator.ToString());

    /// <summary>Shortens a number to one decimal and a letter: "1,5k", "2m".</summary>
    /// <param name="value">The number.</param>
    /// <param name="ceil">Rounds the decimal up rather than down.</param>
    /// <param name="only10K">Leaves numbers below 10,000 as they are.</param>
    /// <param name="letterRatio">The size of the letter in rich text, in percent.</param>
    public static string Contract(this int value, bool ceil, bool only10K = false, int letterRatio = 100)
    {
        if (value < (only10K ? 10 * THOUSAND : THOUSAND))
            return value.ToString(CultureInfo.InvariantCulture);

        var (unit, suffix) = value >= MILLION ? (MILLION, "m") : (THOUSAND, "k");
        var (tenths, rest) = Math.DivRem(value, unit / 10);
        if (ceil && rest != 0)
            tenths++;
        if (letterRatio != 100)
            suffix = $"<size={letterRatio}%>{suffix}</size>";

        var (whole, firstDecimal) = Math.DivRem(tenths, 10);
        return firstDecimal == 0 ? $"{whole}{suffix}" : $"{whole},{firstDecimal}{suffix}";
    }

    /// <summary>The start of a random file name: eight lower-case letters or digits, a point, and three more.</summary>
    public static string RandomAlphanumericString(int characterCount) =>
        UtilityExtension.GenerateRandomString(11).ToLowerInvariant().Insert(8, ".")[..characterCount];
}
