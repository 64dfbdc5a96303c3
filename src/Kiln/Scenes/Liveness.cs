using System.Diagnostics.CodeAnalysis;

namespace Kiln;

/// <summary>The one test for "is it still there?".</summary>
public static class Liveness
{
    /// <summary>False for null and for an object that has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this KilnObject? target) => target is { IsDestroyed: false };
}
