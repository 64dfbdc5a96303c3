using System.Text.Json;

namespace Kiln;

/// <summary>
/// Turns an object's serialised fields into one line of JSON and back. Members are named as their fields are declared
/// and enumerations are numbers. Dictionaries and references to engine objects are left out.
/// </summary>
public static class Json
{
    public static string Write(object source) => JsonWriting.ToText(source);

    /// <summary>Makes a record from a text.</summary>
    /// <exception cref="JsonException">The text is not the JSON of such a record.</exception>
    public static T Read<T>(string text)
    {
        var record = JsonReading.CreateWhole(typeof(T));
        ReadOver(text, record);
        return (T)record;
    }

    /// <summary>Hears of a number that its field cannot hold, such as 2147483648 for an int or 1e308 for a float.</summary>
    /// <param name="field">Where it lies in the object read over, such as "Money._value" or "Met[2]".</param>
    /// <param name="number">The number as the text writes it.</param>
    /// <param name="kept">What the field is set to: its value in a new record of its kind; null for an item of a list, which is left out.</param>
    public delegate void UnfitNumber(string field, string number, object? kept);

    /// <summary>
    /// Overwrites the fields that the text names. Records that are there already are changed in place, lists are
    /// replaced, and a null for a record, list or text counts as absent. A text that fails anywhere changes nothing.
    /// </summary>
    /// <param name="unfit">Hears of each number that its field cannot hold, which then sets the field to its value in a new
    /// record of its kind; without it such a number fails the text.</param>
    /// <exception cref="JsonException">The text is not the JSON of such an object.</exception>
    public static void ReadOver(string text, object target, UnfitNumber? unfit = null)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException error) when (error.LineNumber is { } line && error.BytePositionInLine is { } position)
        {
            // The parser counts lines and bytes from 0, and ends its words with them, written as no one else does.
            var parsersPlace = $" LineNumber: {line} | BytePositionInLine: {position}.";
            var words = error.Message.EndsWith(parsersPlace, StringComparison.Ordinal)
                ? error.Message[..^parsersPlace.Length]
                : error.Message;
            throw new JsonException(
                $"{words} At line {line + 1}, byte {position + 1}.",
                error.Path,
                line,
                position,
                error
            );
        }
        try
        {
            using (document)
                JsonReading.Overwrite(target, document.RootElement, unfit);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or OverflowException)
        {
            throw new JsonException($"The text does not fit a {target.GetType().Name}: {error.Message}", error);
        }
    }

    internal static IEnumerable<SerializedField> FieldsOf(Type type) =>
        SerializedFields.Of(type).Where(field => CanHold(field.Type));

    /// <summary>Whether a type is written as an object of its fields: a record, a vector or a colour.</summary>
    internal static bool IsObject(Type type) =>
        SerializedFields.IsRecord(type)
        || (SerializedFields.IsPlain(type) && !type.IsAssignableTo(typeof(IConvertible)));

    private static bool CanHold(Type type) =>
        (SerializedFields.ItemTypeOf(type) ?? Nullable.GetUnderlyingType(type)) is { } inner
            ? CanHold(inner)
            : SerializedFields.IsPlain(type) || (SerializedFields.IsRecord(type) && !type.IsAbstract);
}
