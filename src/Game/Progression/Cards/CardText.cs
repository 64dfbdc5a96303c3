using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// Fills the figures that a card's text names in braces, such as "{chance}", with the values that the game uses, so that
/// tuning a value changes the card. Each figure carries its unit, "2 turns" or "3 damage", so that no card's number
/// can be read as another kind.
/// </summary>
public static partial class CardText
{
    /// <summary>The text with each figure that <paramref name="figure"/> knows in place of its name; others stay.</summary>
    public static string Fill(string text, Func<string, string?> figure) =>
        Names().Replace(text, name => figure(name.Groups[1].Value) ?? name.Value);

    public static IEnumerable<string> NamesIn(string text) =>
        Names().Matches(text).Select(name => name.Groups[1].Value);

    /// <summary>A line for each figure that the text names and <paramref name="isKnown"/> does not know.</summary>
    public static IEnumerable<string> UnknownIn(string text, Func<string, bool> isKnown, string owner) =>
        NamesIn(text).Where(name => !isKnown(name)).Select(name => $"the text names {{{name}}}, which {owner} lacks");

    public static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    public static string Percent(float fraction) => Number(fraction * 100f) + "%";

    public static string Turns(int count) => Counted(count, "turn");

    public static string Damage(float value) => Number(value) + " damage";

    public static string Balls(int count) => Counted(count, "ball");

    private static string Counted(int count, string unit) => count == 1 ? $"1 {unit}" : $"{count} {unit}s";

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Names();
}
