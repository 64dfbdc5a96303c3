/*
 * Works out by reflection which callbacks a component class overrides, its execution order and the
 * components it needs. Of is the way in and keeps one instance per class in Known, so the
 * reflection runs on first use only. ComponentLoop reads the flags to decide which lists a
 * component joins.
 */
using System.Reflection;

namespace Kiln;

/// <summary>What the engine needs to know about a component class, worked out once.</summary>
internal sealed class ComponentKind
{
    private static readonly Dictionary<Type, ComponentKind> Known = [];
    private static readonly string[] ContactCallbacks = ["OnContactBegin", "OnContactStay", "OnContactEnd"];

    private ComponentKind(Type type)
    {
        // The attribute on the most derived class wins over an inherited one.
        Order = type.GetCustomAttributes<ExecutionOrderAttribute>(inherit: true).FirstOrDefault()?.Order ?? 0;
        // Requirements add up along the inheritance chain, because the attribute may occur several
        // times.
        Required = [.. type.GetCustomAttributes<RequiresAttribute>(inherit: true).Select(a => a.Type)];
        HasStarted = Overrides(type, "OnStarted");
        HasFrame = Overrides(type, "OnFrame");
        HasAfterFrame = Overrides(type, "OnAfterFrame");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
        // Only overloads that take a Collider3D count, and one of the three is enough.
        Hears3DTriggers = ContactCallbacks.Any(callback => Overrides(type, callback, typeof(Collider3D)));
    }

    public int Order { get; }
    public Type[] Required { get; }
    public bool HasStarted { get; }
    public bool HasFrame { get; }
    public bool HasAfterFrame { get; }
    public bool HasPhysicsStep { get; }
    public bool Hears3DTriggers { get; }

    public static ComponentKind Of(Type type) =>
        Known.TryGetValue(type, out var kind) ? kind : Known[type] = new ComponentKind(type);

    /// <summary>Whether a class has its own version of a protected engine callback.</summary>
    public static bool Overrides(Type type, string callback, params Type[] parameters) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, parameters) is { } method
        && method.DeclaringType != method.GetBaseDefinition().DeclaringType;
}
