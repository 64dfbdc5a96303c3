using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>
/// The one description of "serialised field": a writable instance field that is public or marked
/// <see cref="SerializedAttribute"/>, is not marked <see cref="NonSerializedAttribute"/>, and holds a storable type.
/// </summary>
public static class SerializedFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, SerializedField[]> Known = [];

    /// <summary>In declaration order, the base class's first.</summary>
    public static SerializedField[] Of(Type type) =>
        Known.TryGetValue(type, out var fields) ? fields : Known[type] = Describe(type);

    /// <summary>A number, flag, text, enumeration or vector: copied by assignment.</summary>
    public static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type == typeof(Vector2)
        || type == typeof(Vector3)
        || type == typeof(Vector4)
        || type == typeof(Quaternion)
        || type == typeof(Color);

    /// <summary>A class or structure of ours marked <see cref="SerializableAttribute"/>, or derived from one.</summary>
    public static bool IsRecord(Type type) =>
        type.Assembly != typeof(object).Assembly
        && !type.IsEnum
        && !type.IsArray
        && !type.IsAssignableTo(typeof(KilnObject))
        && (type.IsDefined(typeof(SerializableAttribute), false) || (type.BaseType is { } parent && IsRecord(parent)));

    /// <summary>The item type of an array or a list; none for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType() : ArgumentsOf(type, typeof(List<>))?[0];

    /// <summary>A record with its defaults; one without a parameterless constructor is all zeros.</summary>
    public static object CreateRecord(Type type) =>
        type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    internal static Type[]? ArgumentsOf(Type type, Type generic) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == generic ? type.GetGenericArguments() : null;

    private static SerializedField[] Describe(Type type) =>
        [
            .. type.BaseType is null ? [] : Of(type.BaseType),
            .. type.GetFields(Declared)
                .Where(IsSerialized)
                .OrderBy(f => f.MetadataToken)
                .Select(f => new SerializedField(f)),
        ];

    private static bool IsSerialized(FieldInfo field)
    {
        if (!field.IsDefined(typeof(SerializedAttribute)))
            return field is { IsPublic: true, IsInitOnly: false }
                && !field.IsDefined(typeof(NonSerializedAttribute))
                && !field.FieldType.IsInterface
                && IsStorable(field.FieldType);
        if (IsStorable(field.FieldType))
            return true;
        throw new InvalidOperationException(
            $"{field.DeclaringType?.Name}.{field.Name} is marked [Serialized], but its type is not [Serializable]."
        );
    }

    private static bool IsStorable(Type type) =>
        IsPlain(type)
        || IsRecord(type)
        || type.IsAssignableTo(typeof(KilnObject))
        || (type.IsInterface && type.Assembly != typeof(object).Assembly)
        || ((ItemTypeOf(type) ?? Nullable.GetUnderlyingType(type)) is { } inner && IsStorable(inner))
        || (ArgumentsOf(type, typeof(Dictionary<,>)) is [var key, var value] && IsPlain(key) && IsStorable(value));
}
