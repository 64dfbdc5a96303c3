/*
 * Turns content nodes into objects by reflection. Fill takes a map entry by entry, finds the
 * member for each key, reads the value by that member's type and sets it. Read picks the case by
 * type; lists, dictionaries and tuples call back into it for their parts, and records go through
 * Fill again, so the recursion follows the nesting of the content. A value that is no map can
 * still make a class through a shorthand method, whose parameter is read the same way.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>Reads nodes into fields, by the fields' types. Only a component's fields have a scope for references.</summary>
internal sealed class ValueReader(ContentLoader loader, ReferenceScope? scope)
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Filled on first use by ShorthandsOf and shared by all readers, so the reflection search runs
    /// once for each type.
    /// </summary>
    private static readonly Dictionary<Type, MethodInfo[]> KnownShorthands = [];

    /// <summary>
    /// Each entry gets its own Attempt. The skip test sees the key's text and leaves out entries
    /// that are no fields, such as the "type" of a record.
    /// </summary>
    public void Fill(object target, ContentNode map, Func<string, bool>? skip = null)
    {
        foreach (var (key, value) in map.AsMap())
            if (skip?.Invoke(key.Text!) != true)
                loader.Attempt(() => FillOne(target, key, value));
    }

    private void FillOne(object target, ContentNode key, ContentNode value)
    {
        var type = target.GetType();
        var member =
            ContentMember.Find(type, key.Text!)
            ?? throw key.Failure(
                $"{type.Name} has no field '{key.Text}' (it has: {string.Join(", ", ContentMember.Of(type).Keys)})"
            );
        // The present value goes along so that a dictionary or record can build on its defaults
        // instead of starting afresh.
        var read = Read(value, member.Type, member.Field?.Get(target));
        Guarded(value, () => member.Set(target, read));
    }

    /// <summary>A record or dictionary that is there already is changed in place; all else is replaced.</summary>
    private object? Read(ContentNode node, Type declared, object? present = null)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // This passes the declared type, not the unwrapped one, because ReadNothing must still see
        // that an int? may be null while an int may not.
        if (node.IsEmpty)
            return ReadNothing(node, declared);
        if (PlainValues.Read(node, type) is { } plain)
            return plain;
        if (SerializedFields.ItemTypeOf(type) is { } itemType)
            return ReadList(node, type, itemType);
        if (SerializedFields.ArgumentsOf(type, typeof(Dictionary<,>)) is [var keyType, var valueType])
            return ReadDictionary(node, (IDictionary)(present ?? Activator.CreateInstance(type)!), keyType, valueType);
        if (type.IsAssignableTo(typeof(ITuple)))
            return ReadTuple(node, type);
        if (type.IsAssignableTo(typeof(DataAsset)))
            return ReadAsset(node, type);
        // An interface is a reference only when the node is no map; a map goes on to ReadRecord,
        // where "type" has to name a concrete class.
        if (type.IsAssignableTo(typeof(KilnObject)) || (type.IsInterface && node.Entries is null))
            return References.Resolve(node, type, scope, loader);
        // One shorthand that takes a dictionary is enough to send every map of this type to the
        // shorthands, so its fields are then not filled by key.
        return node.Entries is null || ShorthandsOf(type).Any(TakesMap)
            ? ReadShorthand(node, type, "a map")
            : ReadRecord(node, type, present);
    }

    private static object? ReadNothing(ContentNode node, Type type)
    {
        // An empty node gives an empty list or array rather than null, so a field's default items
        // are dropped.
        if (SerializedFields.ItemTypeOf(type) is { } itemType)
            return type.IsArray ? Array.CreateInstance(itemType, 0) : Activator.CreateInstance(type);
        // The likeliest cause is a colour such as #ff8c32, which YAML takes for a comment unless it is quoted.
        return type.IsValueType && Nullable.GetUnderlyingType(type) is null
            ? throw node.Mismatch($"a {type.Name}")
            : null;
    }

    private IList ReadList(ContentNode node, Type type, Type itemType)
    {
        var items = node.AsList();
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType), i);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadDictionary(ContentNode node, IDictionary map, Type keyType, Type valueType)
    {
        // Entries that content does not name stay: a default of Default = 0 with "Water: 4"
        // written gives both.
        foreach (var (key, value) in node.AsMap())
        {
            var name = Read(key, keyType)!;
            map[name] = Read(value, valueType, map.Contains(name) ? map[name] : null);
        }
        return map;
    }

    private object? ReadTuple(ContentNode node, Type type)
    {
        var types = type.GetGenericArguments();
        // A node that is no list has null Items, which equals no length, so it ends in the same
        // mismatch as a list of the wrong length.
        return node.Items?.Count == types.Length
            ? Activator.CreateInstance(type, [.. node.Items.Select((item, i) => Read(item, types[i]))])
            : throw node.Mismatch($"a list of {types.Length}");
    }

    private object ReadRecord(ContentNode node, Type declared, object? present)
    {
        var choosesType = TypeNames.ChoosesType(node, declared);
        // Without a "type" key the present value's own class is kept, which may be a subclass of
        // the declared one. When the class changes, the present values are not carried over.
        var type = choosesType ? TypeNames.Resolve(node["type"]!, declared) : present?.GetType() ?? declared;
        if (type.IsAbstract)
            throw node.Failure($"say which kind of {declared.Name} this is, with 'type'");

        // A field's default may be an instance that others share, so the changes go to a copy.
        var record =
            present?.GetType() == type ? new Copier().CopyValue(present)! : SerializedFields.CreateRecord(type);
        // The "type" key has done its work by now; FillOne would reject it as an unknown field.
        Fill(record, node, key => choosesType && key == "type");
        return record;
    }

    private object? ReadAsset(ContentNode node, Type type)
    {
        // Text is a path if such a file exists, if it has a slash, or if no shorthand could take
        // it. A mistyped "folder/name" is thus treated as a reference, not handed to a shorthand.
        if (node.Text is { } path && (loader.Files.Exists(path) || path.Contains('/') || ShorthandsOf(type) is []))
            return References.Resolve(node, type, null, loader);
        return loader.Shared(
            node,
            type,
            () =>
                node.Entries is null
                    ? new ValueReader(loader, null).ReadShorthand(node, type, "a path or a map")
                    : new AssetBuilder(loader).Build(node, type, type.Name)
        );
    }

    private object? ReadShorthand(ContentNode node, Type type, string otherwise)
    {
        ContentException? misfit = null;
        foreach (var shorthand in ShorthandsOf(type).Where(form => node.Entries is null || TakesMap(form)))
        {
            var parameter = shorthand.GetParameters()[0].ParameterType;
            object? argument;
            try
            {
                argument = Read(node, parameter);
            }
            catch (ContentException exception)
            {
                // The form of the same shape as what was written has the complaint worth hearing.
                if (misfit is null || SerializedFields.ItemTypeOf(parameter) is null == node.Items is null)
                    misfit = exception;
                // Only a parameter that cannot be read moves on to the next form. Once one is
                // read, that form decides, and its own rejection ends the search.
                continue;
            }
            object? made = null;
            // DoNotWrapExceptions lets a FormatException arrive as itself; inside a
            // TargetInvocationException it would slip past Guarded's filter.
            Guarded(
                node,
                () => made = shorthand.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [argument], null)
            );
            return made;
        }
        throw misfit ?? node.Mismatch(otherwise);
    }

    private static bool TakesMap(MethodInfo shorthand) =>
        shorthand.GetParameters()[0].ParameterType.IsAssignableTo(typeof(IDictionary));

    /// <summary>
    /// Sorted by metadata token because GetMethods promises no order, and the first fitting form
    /// wins. Inherited shorthands are not found, as Statics has DeclaredOnly.
    /// </summary>
    private static MethodInfo[] ShorthandsOf(Type type) =>
        KnownShorthands.TryGetValue(type, out var methods)
            ? methods
            : KnownShorthands[type] = [
                .. type.GetMethods(Statics)
                    .Where(m => m.IsDefined(typeof(ShorthandAttribute)))
                    .OrderBy(m => m.MetadataToken),
            ];

    /// <summary>Gives a class's own complaint about a value the place where the value was written.</summary>
    internal static void Guarded(ContentNode node, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            throw node.Failure(Reason.Of(exception, $"{node.Describe()} does not fit here"));
        }
    }
}
