namespace QuillonTools.Core.Save;

/// <summary>
/// Looks over the values that a save has just read for those that no play could produce, as a hand-edited file may hold.
/// Each one is told of and replaced by its field's default, as if only that field were damaged.
/// </summary>
public sealed class ValueCheck(string filePath)
{
    // Told once the file's copy is kept, so that each line can say where it went.
    private readonly List<string> _lines = [];

    /// <summary>Whether some value was replaced.</summary>
    public bool FoundImpossible { get; private set; }

    /// <summary>The value when it is possible, else the fallback.</summary>
    /// <param name="field">The field's path in the file, such as "Money._value".</param>
    public T Field<T>(string field, T value, bool isPossible, T fallback)
    {
        if (isPossible)
            return value;
        FoundImpossible = true;
        _lines.Add(
            $"[Save] The field {field} of {filePath} holds {value}, which no play makes; it is set to {fallback}."
        );
        return fallback;
    }

    /// <summary>Hears of a number too large for its field, or too fine, which is then read as if the file left it out.</summary>
    public void Unfit(string field, string number, object? kept)
    {
        FoundImpossible = true;
        _lines.Add(
            kept is null
                ? $"[Save] The field {field} of {filePath} holds {number}, which no play makes; it is left out."
                : $"[Save] The field {field} of {filePath} holds {number}, which no play makes; it is set to {kept}."
        );
    }

    /// <summary>Warns of each value replaced, each line followed by what became of the file.</summary>
    internal void Tell(string then)
    {
        foreach (var line in _lines)
            EngineLog.Warning(then == "" ? line : $"{line} {then}");
        _lines.Clear();
    }

    /// <summary>A count of something that happened: never below zero.</summary>
    public int Count(string field, int value) => Field(field, value, value >= 0, 0);

    /// <summary>A share of a whole, from 0 to 1.</summary>
    public float Share(string field, float value) => Field(field, value, value is >= 0f and <= 1f, 0f);
}
