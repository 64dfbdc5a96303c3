namespace Playtest;

/// <summary>Finds the classes of this tool that a command offers by name.</summary>
public static class Entries
{
    public static Dictionary<string, Type> Of<T>(Func<T, string> name) =>
        typeof(Entries)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .ToDictionary(type => name(Make<T>(type)));

    public static T Make<T>(Type type) => (T)Activator.CreateInstance(type)!;
}
