/*
 * Maps the keys of a content map to what they set on a type, through a table built by reflection
 * on first use and kept per type. Serialised fields go in first and marked members after them, so
 * a marked member takes over a key that both claim. Each entry holds either a field or a setter,
 * and Set relies on that.
 */
using System.Reflection;

namespace Kiln;

/// <summary>What a key of a map sets: a serialised field, or a member marked <see cref="ContentKeyAttribute"/>.</summary>
internal sealed record ContentMember(Type Type, SerializedField? Field, MethodInfo? Setter)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Dictionary<string, ContentMember>> Known = [];

    /// <summary>
    /// Leading underscores are dropped and case is ignored, so "_speed" and "Speed" find the same
    /// entry.
    /// </summary>
    public static ContentMember? Find(Type owner, string key) => Of(owner).GetValueOrDefault(key.TrimStart('_'));

    public static Dictionary<string, ContentMember> Of(Type owner)
    {
        if (Known.TryGetValue(owner, out var members))
            return members;
        members = new(StringComparer.OrdinalIgnoreCase);
        foreach (var field in SerializedFields.Of(owner))
            members[field.Key] = new ContentMember(field.Type, field, null);
        AddMarked(owner, members);
        return Known[owner] = members;
    }

    public void Set(object owner, object? value)
    {
        if (Field is not null)
            Field.Set(owner, value);
        else
            NamedCall.Run(Setter!, owner, [value]);
    }

    private static void AddMarked(Type level, Dictionary<string, ContentMember> members)
    {
        // Base types go first so that a derived type's marked member replaces one with the same
        // key. Walking level by level also reaches private members of base types, which reflection
        // on the derived type leaves out.
        if (level.BaseType is not null)
            AddMarked(level.BaseType, members);
        foreach (var member in level.GetMembers(Declared))
        {
            if (member.GetCustomAttribute<ContentKeyAttribute>(inherit: false) is not { } marked)
                continue;
            var setter = member as MethodInfo ?? ((PropertyInfo)member).SetMethod!;
            members[marked.Key] = new ContentMember(setter.GetParameters()[0].ParameterType, null, setter);
        }
    }
}
