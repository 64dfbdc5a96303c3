using System.Reflection;
using System.Runtime.Loader;

namespace Isolation;

/// <summary>
/// A load context with its own copy of the engine, the game and the physics libraries, and so with statics that nothing
/// has touched. Everything else is shared. Many contexts can run side by side, each on one thread.
/// </summary>
/// <remarks>
/// A context stays until its process ends. Collectible ones would save memory, but with hundreds of them the runtime
/// now and then crashed with an access violation.
/// </remarks>
public sealed class FreshContext() : AssemblyLoadContext("Fresh")
{
    /// <summary>
    /// Runs a function in a context of its own. What it captures is copied in, and its result is copied out.
    /// </summary>
    public static T Run<T>(Func<T> function)
    {
        var context = new FreshContext();
        var result = new ContextCopier(context).Copy(function)();
        return (T)new ContextCopier(GetLoadContext(function.Method.Module.Assembly)!).CopyValue(result)!;
    }

    /// <summary>Whether every context has its own copy of the assembly.</summary>
    public static bool IsLoadedAfresh(AssemblyName assembly) =>
        assembly.Name is { } name
        && (
            name is "Kiln" or "Aether.Physics2D" or "Jitter2"
            || name.StartsWith("Kiln.", StringComparison.Ordinal)
            || name.StartsWith("Tiltwood", StringComparison.Ordinal)
            || name.EndsWith(".Tests", StringComparison.Ordinal)
        );

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsLoadedAfresh(assemblyName)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"))
            : null;
}
