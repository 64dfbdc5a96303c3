/*
 * Converts a node to a plain value by the type wanted, and reports text that does not fit as a
 * mismatch at that node. Read picks the conversion; template building also calls Flag, Vector and
 * Rotation directly for an object's own keys. Numbers are parsed with the invariant culture, so
 * content reads the same on every machine.
 */
using System.Globalization;

namespace Kiln;

/// <summary>Reads numbers, flags, texts, enumerations and vectors.</summary>
internal static class PlainValues
{
    /// <summary>None when the type is not one of those.</summary>
    public static object? Read(ContentNode node, Type type)
    {
        if (type == typeof(string))
            return node.AsText();
        if (type == typeof(bool))
            return Flag(node);
        // Float and bool are primitives too, so they must be tested before IsPrimitive; otherwise
        // float would skip the NaN check in Number.
        if (type == typeof(float))
            return Number(node);
        if (type.IsEnum)
            return Enumeration(node, type);
        if (type.IsPrimitive)
            return Primitive(node, type);
        if (type == typeof(Vector2))
            return Vector(node, 2).AsVector2();
        if (type == typeof(Vector3))
            return Vector(node, 3).AsVector3();
        if (type == typeof(Vector4))
            return Vector(node, 4);
        // Null can only mean an unsupported type, since a bad value of a supported one throws.
        return type == typeof(Quaternion) ? Rotation(node) : null;
    }

    public static bool Flag(ContentNode node) =>
        bool.TryParse(node.Text, out var flag) ? flag : throw node.Mismatch("true or false");

    /// <summary>
    /// A single number turns about Z; a list is read as Euler angles, where [10, 20] leaves the
    /// third at 0.
    /// </summary>
    public static Quaternion Rotation(ContentNode node) =>
        node.Items is null ? Rotations.AboutZ(Number(node)) : Rotations.FromEuler(Vector(node, 3).AsVector3());

    /// <summary>One number fills every axis; a 3-vector written without z takes <paramref name="defaultZ"/>.</summary>
    public static Vector4 Vector(ContentNode node, int axes, float defaultZ = 0f)
    {
        if (node.Items is not { } items)
            return new Vector4(Number(node));
        // The pair (3, 2) is the one short form let through: a scale of [2, 3] with defaultZ 1
        // gives (2, 3, 1).
        if (items.Count != axes && (axes, items.Count) != (3, 2))
            throw node.Mismatch(axes == 3 ? "2 or 3 numbers" : $"{axes} numbers");
        var vector = new Vector4(0f, 0f, defaultZ, 0f);
        for (var i = 0; i < items.Count; i++)
            vector[i] = Number(items[i]);
        return vector;
    }

    private static float Number(ContentNode node) =>
        float.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && !float.IsNaN(number)
            ? number
            : throw node.Mismatch("a number");

    private static object Primitive(ContentNode node, Type type)
    {
        var expected =
            type == typeof(double) ? "a number"
            : type == typeof(char) ? "one character"
            : "a whole number";
        try
        {
            // For a byte, "300" overflows and "1.5" has the wrong format; both become "expected a
            // whole number". AsText throws a ContentException for a list or map, which the filter
            // lets pass.
            return Convert.ChangeType(node.AsText(expected), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Mismatch(expected);
        }
    }

    private static object Enumeration(ContentNode node, Type type)
    {
        // Flags are combined by OR, so names worth 1 and 4 give 5, and an empty list gives 0.
        if (node.Items is { } flags && type.IsDefined(typeof(FlagsAttribute), false))
            return Enum.ToObject(
                type,
                flags.Aggregate(0L, (all, flag) => all | Convert.ToInt64(Enumeration(flag, type)))
            );

        var written = node.Text?.Replace("-", "");
        var names = Enum.GetNames(type);
        // Matching against the names keeps out numeric text, which Enum.Parse alone would accept.
        // Hyphens are already gone, so "two-sided" matches TwoSided.
        return names.FirstOrDefault(name => name.Equals(written, StringComparison.OrdinalIgnoreCase)) is { } match
            ? Enum.Parse(type, match)
            : throw node.Mismatch("one of " + string.Join(", ", names));
    }
}
