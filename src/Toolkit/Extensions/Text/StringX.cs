/*
 * Builds display text by cutting and joining digits. SeparateThousands does so for an int;
 * ToStringFormated passes a number's unsigned text to Shorten, which gets the letters from Suffix.
 */
using System.Globalization;
using System.Text;

namespace QuillonTools.Core.Extensions;

/// <summary>Writes numbers grouped or shortened. A negative number is its magnitude with the sign before it.</summary>
public static class StringX
{
    private const string SUFFIXES = "KMBTQ";

    public static string SeparateThousands(int value, string separator = " ")
    {
        // Widened to long first, since the magnitude of int.MinValue does not fit an int.
        var text = new StringBuilder(Math.Abs((long)value).ToString(CultureInfo.InvariantCulture));
        // Runs from the right, so that insertions leave the remaining positions valid.
        for (var position = text.Length - 3; position > 0; position -= 3)
            text.Insert(position, separator);
        return (value < 0 ? "-" : "") + text;
    }

    /// <summary>Writes "12,5" for small numbers and "1.23K", "1M" and so on from a thousand up.</summary>
    public static string ToStringFormated<T>(this T value)
        where T : INumber<T>
    {
        var text = value.ToString("#.##", CultureInfo.InvariantCulture);
        if (!T.IsFinite(value))
            return text;

        var magnitude = Shorten(text.TrimStart('-'));
        return T.IsNegative(value) && magnitude != "0" ? "-" + magnitude : magnitude;
    }

    private static string Shorten(string magnitude)
    {
        var parts = magnitude.Split('.');
        var whole = parts[0].Length == 0 ? "0" : parts[0];
        if (whole.Length <= 3)
            return parts.Length == 1 ? whole : $"{whole},{parts[1]}";

        // One to three digits lead: 12345 has five, so leading is 2 and decimals "34", giving
        // "12.34K", cut rather than rounded.
        var leading = (whole.Length - 1) % 3 + 1;
        var decimals = whole.Substring(leading, 2);
        return whole[..leading] + (decimals == "00" ? "" : "." + decimals) + Suffix((whole.Length - 1) / 3);
    }

    /// <summary>
    /// Past Q the letters stack: six groups give "KQ".
    /// </summary>
    private static string Suffix(int groups) =>
        groups > SUFFIXES.Length ? Suffix(groups - SUFFIXES.Length) + SUFFIXES[^1] : SUFFIXES[groups - 1].ToString();
}
