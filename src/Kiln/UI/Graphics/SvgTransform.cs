using System.Globalization;
using System.Text.RegularExpressions;

namespace Kiln;

/// <summary>Reads how much a <c>transform</c> attribute may stretch a length, which sets the pixels that a filter covers.</summary>
internal static partial class SvgTransform
{
    /// <summary>
    /// At most how many times longer the transform makes a length: the product of each step's largest stretch, bounded
    /// from above by the root of the sum of its squared terms. Infinite for a transform that cannot be read so.
    /// </summary>
    public static double Stretch(string transform)
    {
        var stretch = 1.0;
        var end = 0;
        foreach (Match step in Step().Matches(transform))
        {
            // Only spaces and commas may lie between the steps.
            if (!IsSeparation(transform.AsSpan(end, step.Index - end)))
                return double.PositiveInfinity;
            end = step.Index + step.Length;
            var numbers = Number()
                .Matches(step.Groups["numbers"].Value)
                .Select(number => double.Parse(number.Value, CultureInfo.InvariantCulture))
                .ToArray();
            stretch *= step.Groups["name"].Value switch
            {
                "matrix" when numbers.Length == 6 => Math.Sqrt(numbers[..4].Sum(term => term * term)),
                "scale" when numbers.Length is 1 or 2 => numbers.Max(Math.Abs),
                "translate" or "rotate" => 1,
                "skewX" or "skewY" when numbers.Length == 1 => Math.Sqrt(
                    2 + Math.Pow(Math.Tan(numbers[0] * Math.PI / 180), 2)
                ),
                _ => double.PositiveInfinity,
            };
        }
        return IsSeparation(transform.AsSpan(end)) && double.IsFinite(stretch) ? stretch : double.PositiveInfinity;
    }

    private static bool IsSeparation(ReadOnlySpan<char> text) => text.Trim(" ,\t\n\r").IsEmpty;

    [GeneratedRegex(@"(?<name>[a-zA-Z]+)\s*\((?<numbers>[^)]*)\)")]
    private static partial Regex Step();

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex Number();
}
