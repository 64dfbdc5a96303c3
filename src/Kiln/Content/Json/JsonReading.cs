using System.Globalization;
using System.Text.Json;

namespace Kiln;

/// <summary>The reading half of <see cref="Json"/>. A value of the wrong kind makes the element's getter throw.</summary>
internal static class JsonReading
{
    public static void Overwrite(object target, JsonElement source)
    {
        // Nothing that exists already is touched until the whole text has been understood.
        List<Action> changes = [];
        Fill(target, source, changes.Add);
        changes.ForEach(change => change());
    }

    /// <summary>A new record in which no text, list or record is missing, whatever a file goes on to leave out.</summary>
    public static object CreateWhole(Type type, params Type[] enclosing)
    {
        var record = SerializedFields.CreateRecord(type);
        foreach (var field in Json.FieldsOf(type).Where(field => field.Get(record) is null))
        {
            if (field.Type == typeof(string))
                field.Set(record, "");
            else if (SerializedFields.ItemTypeOf(field.Type) is { } itemType)
                field.Set(record, MakeList(field.Type, itemType, []));
            else if (Json.IsObject(field.Type) && field.Type != type && !enclosing.Contains(field.Type))
                field.Set(record, CreateWhole(field.Type, [.. enclosing, type]));
        }
        return record;
    }

    private static void Fill(object target, JsonElement source, Action<Action> schedule)
    {
        if (source.ValueKind != JsonValueKind.Object)
            throw new FormatException($"An object was expected, not {source.ValueKind}.");

        foreach (var field in Json.FieldsOf(target.GetType()))
        {
            if (!source.TryGetProperty(field.Name, out var member) || IsAbsent(member, field.Type))
                continue;
            var value = Read(member, field.Type, field.Get(target), schedule);
            schedule(() => field.Set(target, value));
        }
    }

    private static bool IsAbsent(JsonElement source, Type type) =>
        source.ValueKind == JsonValueKind.Null && (!type.IsValueType || Json.IsObject(type));

    private static object? Read(JsonElement source, Type type, object? present, Action<Action> schedule)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return source.ValueKind == JsonValueKind.Null ? null : Read(source, inner, present, schedule);

        if (SerializedFields.ItemTypeOf(type) is { } itemType)
        {
            // Items are new, so they are filled in at once.
            var items = source.EnumerateArray().Where(item => !IsAbsent(item, itemType));
            return MakeList(type, itemType, [.. items.Select(item => Read(item, itemType, null, change => change()))]);
        }

        if (!Json.IsObject(type))
            return ReadPlain(source, type);

        var record = present ?? CreateWhole(type);
        Fill(record, source, schedule);
        return record;
    }

    private static object ReadPlain(JsonElement source, Type type)
    {
        if (type.IsEnum)
            return Enum.ToObject(type, ReadPlain(source, type.GetEnumUnderlyingType()));

        object value = Type.GetTypeCode(type) switch
        {
            TypeCode.String or TypeCode.Char => source.GetString() ?? "",
            TypeCode.Boolean => source.GetBoolean(),
            TypeCode.Single or TypeCode.Double when IsNonFiniteText(source) => source.GetString()!,
            TypeCode.Single => Finite(source.GetSingle()),
            TypeCode.Double => Finite(source.GetDouble()),
            TypeCode.UInt64 => source.GetUInt64(),
            _ => source.GetInt64(),
        };
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    private static bool IsNonFiniteText(JsonElement source) =>
        source.ValueKind == JsonValueKind.String && source.GetString() is "NaN" or "Infinity" or "-Infinity";

    private static T Finite<T>(T number)
        where T : INumber<T> => T.IsFinite(number) ? number : throw new OverflowException("A number is too large.");

    private static object MakeList(Type type, Type itemType, object?[] items)
    {
        var array = Array.CreateInstance(itemType, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }
}
