/*
 * Turns a condition's text into a list of tests once, when it is made, and checks them against an
 * animator's parameters on demand. Malformed text, empty text included, throws while parsing, so
 * Holds meets only the four known comparisons.
 */
using System.Globalization;

namespace Kiln;

/// <summary>A test of an animator's parameters: "Frozen", "not IsDown", "MoveSpeed > 0.1", or several joined by "and".</summary>
[Serializable]
public sealed class AnimatorCondition
{
    [Serialized]
    private Test[] _tests;

    private AnimatorCondition(string text) => _tests = [.. text.Split(" and ").Select(Parse)];

    [Shorthand]
    public static AnimatorCondition From(string text) => new(text);

    internal bool Holds(Animator animator)
    {
        foreach ((string parameter, string comparison, float value) in _tests)
        {
            // A parameter that was never set reads as 0, so "not IsDown" holds from the start.
            float actual = animator.GetFloat(parameter);
            bool holds = comparison switch
            {
                ">" => actual > value,
                "<" => actual < value,
                "==" => actual == value,
                _ => actual != value,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Flags are kept as 1 or 0, so "Frozen" becomes Frozen != 0. Spaces separate the parts: "Speed
    /// &gt; 0.1" parses, while "Speed&gt;0.1" is one word with signs in it and throws.
    /// </summary>
    private static Test Parse(string test) =>
        test.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [string flag] when flag.All(char.IsLetterOrDigit) => new(flag, "!=", 0f),
            ["not", string flag] => new(flag, "==", 0f),
            [string name, string comparison and (">" or "<" or "==" or "!="), string number]
                when float.TryParse(number, CultureInfo.InvariantCulture, out float value) => new(
                name,
                comparison,
                value
            ),
            _ => throw new FormatException(
                $"'{test}' is not a condition like 'Frozen', 'not Frozen' or 'Speed > 0.1'."
            ),
        };

    [Serializable]
    private readonly record struct Test(
        [field: Serialized] string Parameter,
        [field: Serialized] string Comparison,
        [field: Serialized] float Value
    );
}
