namespace QuillonTools.Core.DesignPatterns;

/// <summary>Finds the classes that the start-up scans visit.</summary>
internal static class ConcreteClasses
{
    /// <summary>The subclasses that can be instantiated, by name, so that no layout of files decides their order.</summary>
    public static IEnumerable<Type> Below<TBase>() =>
        TypeCatalog
            .Types.Where(type =>
                type.IsSubclassOf(typeof(TBase)) && !type.IsAbstract && !type.ContainsGenericParameters
            )
            .OrderBy(type => type.Name, StringComparer.Ordinal);
}
