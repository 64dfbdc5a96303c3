using System.Reflection;

namespace Kiln;

/// <summary>Finds and runs methods that content or code name in a text.</summary>
internal static class NamedCall
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A method or property setter of any visibility, inherited ones included.</summary>
    public static MethodInfo? Find(Type type, string name, int parameterCount)
    {
        for (var level = type; level is not null; level = level.BaseType)
            foreach (var method in level.GetMethods(Declared))
                if ((method.Name == name || method.Name == "set_" + name) && Takes(method, parameterCount))
                    return method;
        return null;
    }

    public static void Run(MethodInfo method, object target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static bool Takes(MethodInfo method, int parameterCount) =>
        !method.IsGenericMethod && method.GetParameters().Length == parameterCount;
}
