/*
 * Writes an object's fields as JSON by recursion: ToText opens the buffer, WriteObject names the
 * fields, and WriteValue writes each one, returning to WriteObject for nested objects. The field
 * list comes from Json.FieldsOf, which JsonReading uses too, so both halves agree on what is
 * stored.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kiln;

/// <summary>The writing half of <see cref="Json"/>.</summary>
internal static class JsonWriting
{
    // The text goes to files, never into a web page, so quotes and accents need no numeric escapes.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ToText(object source)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Options))
            WriteObject(writer, source);
        // Read only after the writer is disposed, since disposing flushes its last bytes into the
        // buffer.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteObject(Utf8JsonWriter writer, object source)
    {
        writer.WriteStartObject();
        foreach (var field in Json.FieldsOf(source.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.Get(source), field.Type);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type declared)
    {
        // Goes by the declared type because a null list has no type of its own; it is written as
        // [].
        if (SerializedFields.ItemTypeOf(declared) is { } itemType)
        {
            writer.WriteStartArray();
            foreach (var item in (IList?)value ?? Array.Empty<object>())
                WriteValue(writer, item, itemType);
            writer.WriteEndArray();
            return;
        }

        switch (value)
        {
            case null when declared != typeof(string):
                writer.WriteNullValue();
                break;
            // A null text becomes "", so it reads back as empty rather than null.
            case null or string:
                writer.WriteStringValue((string?)value ?? "");
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            // JSON has no number for these, and a save that holds one must still be readable.
            case float or double or char:
                // The invariant culture gives "NaN", "Infinity" and "-Infinity", the very words
                // JsonReading accepts for a float or double.
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            // Must come after the cases above, since text, bool, float, double and char are
            // IConvertible as well. Enumerations land here as their numbers, and decimal holds
            // every long and ulong exactly.
            case IConvertible whole:
                writer.WriteNumberValue(whole.ToDecimal(null));
                break;
            default:
                WriteObject(writer, value);
                break;
        }
    }
}
