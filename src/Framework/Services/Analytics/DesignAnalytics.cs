using System.Globalization;
using System.Text.Json;

/// <summary>Records design events: what happened in play, with named fields.</summary>
public static class DesignAnalytics
{
    /// <summary>Keeps the fields in their order. Numbers stay numbers, and anything else is written as its text.</summary>
    public static void Send(string eventName, float value, IReadOnlyList<KeyValuePair<string, object>> fields) =>
        AnalyticsJournal.Append(
            "design",
            eventName,
            (value, fields),
            static (json, details) =>
            {
                Write(json, "value", details.value);
                json.WriteStartObject("fields");
                // Indexed, since a list's enumerator behind the interface would be garbage.
                for (var i = 0; i < details.fields.Count; i++)
                    Write(json, details.fields[i].Key, details.fields[i].Value);
                json.WriteEndObject();
            }
        );

    private static void Write(Utf8JsonWriter json, string key, float value)
    {
        if (float.IsFinite(value))
            json.WriteNumber(key, value);
        else
            json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    private static void Write(Utf8JsonWriter json, string key, object value)
    {
        if (value is int whole)
            json.WriteNumber(key, whole);
        else if (value is float number && float.IsFinite(number))
            json.WriteNumber(key, number);
        else
            json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
    }
}
