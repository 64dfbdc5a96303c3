using System.Reflection;
using System.Runtime.Loader;

namespace Kiln;

/// <summary>The types of Kiln and of the assemblies built on it, in this engine's own load context only.</summary>
public static class TypeCatalog
{
    private static readonly Assembly Own = typeof(TypeCatalog).Assembly;
    private static readonly List<Assembly> Assemblies = [];
    private static readonly List<Type> All = [];
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.OrdinalIgnoreCase);

    static TypeCatalog() => Include(Own);

    /// <summary>Lower assemblies first, each in declaration order.</summary>
    public static IReadOnlyList<Type> Types => All;

    /// <summary>The static methods of every type that carry an attribute.</summary>
    public static IEnumerable<(MethodInfo Method, T Attribute)> MethodsWith<T>()
        where T : Attribute =>
        from type in All
        where !type.ContainsGenericParameters
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where method.IsDefined(typeof(T), inherit: false)
        from attribute in method.GetCustomAttributes<T>()
        select (method, attribute);

    /// <summary>The concrete kinds of <paramref name="family"/> with this short or full name.</summary>
    internal static Type[] Named(string name, Type family) =>
        [.. ByName.GetValueOrDefault(name, []).Where(type => type.IsAssignableTo(family))];

    /// <summary>Adds an assembly and those it refers to, as far as they are built on Kiln.</summary>
    internal static void Include(Assembly assembly)
    {
        var references = assembly.GetReferencedAssemblies();
        if (Assemblies.Contains(assembly) || (assembly != Own && references.All(r => r.Name != Own.GetName().Name)))
            return;
        Assemblies.Add(assembly);

        var context = AssemblyLoadContext.GetLoadContext(Own)!;
        // Loading the libraries just to look at them would slow every start, so only ours are followed.
        var family = assembly.GetName().Name!.Split('.')[0];
        foreach (var reference in references.Where(r => r.Name!.Split('.')[0] == family))
            Include(context.LoadFromAssemblyName(reference));

        foreach (var type in assembly.GetTypes().Where(type => !type.FullName!.Contains('<')))
        {
            All.Add(type);
            if (type.IsAbstract || type.ContainsGenericParameters)
                continue;
            foreach (var name in new[] { type.Name, type.FullName!.Replace('+', '.') }.Distinct())
                (ByName.TryGetValue(name, out var list) ? list : ByName[name] = []).Add(type);
        }
    }
}
