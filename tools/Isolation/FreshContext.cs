using System.Reflection;
using System.Runtime.Loader;

namespace Isolation;

/// <summary>
/// A load context with its own copy of the engine, the game and the physics libraries, and so with statics that nothing
/// has touched. Everything else is shared. Many contexts can run side by side, each on one thread.
/// </summary>
public sealed class FreshContext : AssemblyLoadContext, IDisposable
{
    /// <param name="collectible">
    /// Whether the context is freed some time after it is disposed. Code in a context that stays is compiled as it is in
    /// the shipped game, which is what a benchmark wants.
    /// </param>
    public FreshContext(bool collectible = true)
        : base("Fresh", collectible)
    {
        if (collectible)
            UnloadGate.Enter();
    }

    /// <summary>
    /// Runs a function in a context of its own. What it captures is copied in, and its result is copied out.
    /// </summary>
    public static T Run<T>(Func<T> function, bool collectible = true)
    {
        using var context = new FreshContext(collectible);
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

    public void Dispose()
    {
        if (IsCollectible)
            UnloadGate.Leave(this);
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsLoadedAfresh(assemblyName)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"))
            : null;
}
