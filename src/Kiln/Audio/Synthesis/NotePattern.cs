using System.Globalization;

namespace Kiln;

/// <summary>
/// A line of notes, one word a step: a pitch ("C4", "F#3", "Bb5", hertz as a number, or "x" for the layer's own),
/// several joined by "+" for a chord, or "." for a rest. ":3" makes a word three steps long; a closing "!" plays it
/// harder and "?" softer. Bar lines "|" are for the reader.
/// </summary>
internal sealed class NotePattern
{
    private const string SCALE = "C D EF G A B";

    public List<Note> Notes { get; } = [];

    public float Steps { get; private set; }

    public static NotePattern Parse(string text, float ownPitch)
    {
        var pattern = new NotePattern();
        foreach (string word in text.Split([' ', '\n', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
            pattern.Add(word, ownPitch);
        return pattern;
    }

    private void Add(string word, float ownPitch)
    {
        float force = word[^1] switch
        {
            '!' => 1.35f,
            '?' => 0.5f,
            _ => 1,
        };
        string[] parts = word.TrimEnd('!', '?').Split(':', 2);
        float length = parts.Length == 2 ? Positive(parts[1]) ?? throw Unreadable(word) : 1;
        if (parts[0] != ".")
        {
            foreach (string name in parts[0].Split('+'))
            {
                float hertz = name == "x" ? ownPitch : Positive(name) ?? Named(name) ?? throw Unreadable(word);
                Notes.Add(new Note(Steps, length, hertz, force));
            }
        }
        Steps += length;
    }

    private static float? Positive(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && value > 0 && float.IsFinite(value)
            ? value
            : null;

    private static float? Named(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. ("" or "#" or "b") and var sign, >= '0' and <= '9'])
            return null;
        int semitone = SCALE.IndexOf(name[0]) + (sign == "#" ? 1 : 0) - (sign == "b" ? 1 : 0);
        return 440 * MathF.Pow(2, name[^1] - '4' + (semitone - 9) / 12f);
    }

    private static FormatException Unreadable(string word) => new($"\"{word}\" is not a note.");
}
