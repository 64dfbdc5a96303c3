using System.Globalization;
using System.Text.Json;

/// <summary>Records design events: what happened in play, with named fields.</summary>
public static class DesignAnalytics
{
    /// <summary>Keeps the fields in their order. Numbers stay numbers, and anything else is written as its text.</summary>
    public static void Send(string eventName, float value, IEnumerable<KeyValuePair<string, object>> fields) =>
        AnalyticsJournal.Append(
            "design",
            eventName,
            json =>
            {
                Write(json, "value", value);
                json.WriteStartObject("fields");
                foreach (var (key, fieldValue) in fields)
                    Write(json, key, fieldValue);
                json.WriteEndObject();
            }
        );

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
