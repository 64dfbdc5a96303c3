using System.Globalization;

namespace Kiln;

/// <summary>The keys of one track as they are written: a constant, a list spread over the clip, or a map by seconds.</summary>
[Serializable]
public sealed class Keyframes
{
    private Keyframes(IEnumerable<Key> keys, bool inSeconds) =>
        (Keys, InSeconds) = ([.. keys.OrderBy(key => key.Time)], inSeconds);

    [field: Serialized]
    internal Key[] Keys { get; }

    /// <summary>Whether the times are seconds, not fractions of the clip.</summary>
    [field: Serialized]
    internal bool InSeconds { get; }

    [Shorthand]
    public static Keyframes From(List<KeyValue> values) =>
        values.Count > 0
            ? new(values.Select((value, i) => new Key(i / MathF.Max(values.Count - 1, 1), value, null)), false)
            : throw new FormatException("A track needs a key.");

    [Shorthand]
    public static Keyframes From(Dictionary<string, KeyValue> timed) =>
        timed.Count > 0
            ? new(timed.Select(pair => Parse(pair.Key, pair.Value)), true)
            : throw new FormatException("A track needs a key.");

    [Shorthand]
    public static Keyframes From(KeyValue constant) => From([constant]);

    internal static float ParseSeconds(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0f
            ? seconds
            : throw new FormatException($"'{text}' is not a time in seconds.");

    internal static Ease? FindEase(string word) =>
        char.IsLower(word[0]) && Enum.TryParse(word, ignoreCase: true, out Ease ease) ? ease : null;

    private static Key Parse(string label, KeyValue value) =>
        label.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries) is [string time, string ease]
            ? new(ParseSeconds(time), value, FindEase(ease) ?? throw new FormatException($"'{ease}' is not an easing."))
            : new(ParseSeconds(label), value, null);

    /// <summary>A key, with the easing of the way that leads to it; without one the way is smooth.</summary>
    [Serializable]
    internal readonly record struct Key(
        [field: Serialized] float Time,
        [field: Serialized] KeyValue Value,
        [field: Serialized] Ease? Ease
    );
}
