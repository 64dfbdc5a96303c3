/*
 * Rebuilds an object graph from the types of another load context, where the same class is a
 * different type. Copy takes a function across with what it captures; CopyValue walks the values,
 * calling itself for items and fields, and Map finds each type's or method's counterpart. One
 * copier serves one direction, so a result needs a second one to come back. Substitute has to be
 * called before the copying that meets the original.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Isolation;

/// <summary>
/// Carries types, methods and values into another load context. Values of shared types pass as they are; enumerations,
/// records, arrays and lambdas of our own types are rebuilt from that context's types.
/// </summary>
public sealed class ContextCopier(AssemblyLoadContext destination)
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by identity, not equality: an object reached twice gets one copy, while two equal
    /// records stay two.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes every reference to <paramref name="original"/> arrive as <paramref name="counterpart"/>.</summary>
    public void Substitute(object original, object counterpart) => _copies[original] = counterpart;

    public Type Map(Type type)
    {
        if (type.IsSZArray)
            return Map(type.GetElementType()!).MakeArrayType();
        // Taken apart because a List of our own type belongs to the runtime's assembly and would
        // otherwise pass as shared.
        if (type.IsConstructedGenericType)
            return Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)]);

        var assembly = type.Assembly.GetName();
        return FreshContext.IsLoadedAfresh(assembly)
            ? destination.LoadFromAssemblyName(assembly).GetType(type.FullName!, throwOnError: true)!
            : type;
    }

    public MethodInfo Map(MethodInfo method)
    {
        // Both contexts load the same assembly, so the token picks the right overload without
        // comparing parameters.
        var mapped = Map(method.DeclaringType!)
            .GetMethods(Declared | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod
            ? mapped.MakeGenericMethod([.. method.GetGenericArguments().Select(Map)])
            : mapped;
    }

    public Func<object?> Copy<T>(Func<T> function)
    {
        // The copy may be of a delegate type that cannot be cast to Func<T> here, hence the
        // reflection. Exceptions arrive unwrapped.
        var copy = (Delegate)CopyValue(function)!;
        var invoke = copy.GetType().GetMethod(nameof(Action.Invoke))!;
        return () => invoke.Invoke(copy, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        if (_copies.TryGetValue(value, out var known))
            return known;

        // The order of the cases matters. Types, methods, delegates, object[] and Type[] can have
        // a shared type yet refer to unshared ones, so they must not fall under the case that
        // returns the value itself.
        var type = Map(value.GetType());
        return value switch
        {
            Type named => Map(named),
            MethodInfo method => Map(method),
            Delegate lambda => Delegate.CreateDelegate(type, CopyValue(lambda.Target), Map(lambda.Method)),
            _ when type == value.GetType() && type != typeof(object[]) && type != typeof(Type[]) => value,
            Enum => Enum.ToObject(type, Convert.ChangeType(value, Enum.GetUnderlyingType(type))),
            Array array => CopyItems(array, type),
            _ => CopyFields(value, type),
        };
    }

    private Array CopyItems(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        // Noted before the items are copied, so that a cycle leads back here instead of recursing
        // forever.
        _copies[array] = copy;
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    private object CopyFields(object value, Type type)
    {
        // No constructor runs; the state comes from the fields alone.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        _copies[value] = copy;
        // Reflection does not list a base class's private fields on the derived type, so each
        // class in the chain is visited.
        for (var owner = value.GetType(); owner is not null; owner = owner.BaseType)
        {
            foreach (var field in owner.GetFields(Declared))
                Map(owner).GetField(field.Name, Declared)!.SetValue(copy, CopyValue(field.GetValue(value)));
        }
        return copy;
    }
}
