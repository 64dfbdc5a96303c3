using System.Globalization;
using System.Text.Json;

namespace Kiln;

/// <summary>The reading half of <see cref="Json"/>. A value of the wrong kind makes the element's getter throw.</summary>
internal static class JsonReading
{
    // What a number that its field cannot hold reads as, when someone hears of such numbers.
    private static readonly object Unfit = new();

    public static void Overwrite(object target, JsonElement source, Json.UnfitNumber? unfit)
    {
        // Nothing that exists already is touched until the whole text has been understood.
        List<Action> changes = [];
        Fill(target, source, changes.Add, unfit, "");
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

    private static void Fill(
        object target,
        JsonElement source,
        Action<Action> schedule,
        Json.UnfitNumber? unfit,
        string path
    )
    {
        if (source.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException(
                path == ""
                    ? $"An object was expected, not {source.ValueKind}."
                    : $"The field {path.TrimEnd('.')} holds {Shown(source)}, where an object was expected."
            );
        }

        foreach (var field in Json.FieldsOf(target.GetType()))
        {
            if (!source.TryGetProperty(field.Name, out var member) || IsAbsent(member, field.Type))
                continue;
            var value = Read(member, field.Type, field.Get(target), schedule, unfit, path + field.Name);
            if (ReferenceEquals(value, Unfit))
            {
                // What a new record holds, not what an earlier read left, which may be as far from any play.
                value = field.Get(DefaultsOf(target.GetType()));
                unfit!(path + field.Name, member.GetRawText(), value);
            }
            schedule(() => field.Set(target, value));
        }
    }

    private static bool IsAbsent(JsonElement source, Type type) =>
        source.ValueKind == JsonValueKind.Null && (!type.IsValueType || Json.IsObject(type));

    private static object? Read(
        JsonElement source,
        Type type,
        object? present,
        Action<Action> schedule,
        Json.UnfitNumber? unfit,
        string path
    )
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return source.ValueKind == JsonValueKind.Null ? null : Read(source, inner, present, schedule, unfit, path);

        if (SerializedFields.ItemTypeOf(type) is { } itemType)
        {
            if (source.ValueKind != JsonValueKind.Array)
                throw new FormatException($"The field {path} holds {Shown(source)}, where a list was expected.");
            List<object?> items = [];
            var index = 0;
            foreach (var item in source.EnumerateArray())
            {
                var itemPath = $"{path}[{index++}]";
                if (IsAbsent(item, itemType))
                    continue;
                // Items are new, so they are filled in at once.
                var value = Read(item, itemType, null, change => change(), unfit, itemPath);
                if (ReferenceEquals(value, Unfit))
                    unfit!(itemPath, item.GetRawText(), null);
                else
                    items.Add(value);
            }
            return MakeList(type, itemType, [.. items]);
        }

        if (!Json.IsObject(type))
        {
            try
            {
                return unfit is null ? ReadPlain(source, type) : ReadPlainOrUnfit(source, type);
            }
            catch (Exception error) when (error is InvalidOperationException or FormatException or OverflowException)
            {
                throw new FormatException($"The field {path} holds {Shown(source)}: {error.Message}", error);
            }
        }

        var record = present ?? CreateWhole(type);
        Fill(record, source, schedule, unfit, path + ".");
        return record;
    }

    /// <summary>A record made as a new one is, whose fields hold their defaults; made only when a default is needed.</summary>
    private static object DefaultsOf(Type type) => SerializedFields.CreateRecord(type);

    /// <summary>A value as the text writes it, cut short when it is long.</summary>
    private static string Shown(JsonElement source)
    {
        const int Longest = 40;
        var text = source.GetRawText();
        return text.Length <= Longest ? text : text[..Longest] + "…";
    }

    private static object ReadPlainOrUnfit(JsonElement source, Type type)
    {
        try
        {
            return ReadPlain(source, type);
        }
        // A number of the wrong size, or with a fraction for a whole number; a value of the wrong kind still fails.
        catch (Exception error)
            when (source.ValueKind == JsonValueKind.Number && error is FormatException or OverflowException)
        {
            return Unfit;
        }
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
