namespace Bots;

/// <summary>Figures for reports: rounded to two decimals, and 0 where there is nothing to go by.</summary>
public static class Statistics
{
    public static double Ratio(double amount, double whole) => whole > 0 ? Math.Round(amount / whole, 2) : 0;

    public static double Median(IEnumerable<float> values) =>
        values.Order().ToArray() is { Length: > 0 and var count } sorted
            ? Ratio(sorted[(count - 1) / 2] + sorted[count / 2], 2)
            : 0;
}
