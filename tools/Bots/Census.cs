using System.Reflection;

namespace Bots;

/// <summary>Counts what the game holds on to: everything that can be reached from its static fields.</summary>
public sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> _waiting = new();
    private readonly Dictionary<Type, FieldInfo[]> _fields = [];

    private Census()
    {
        // The log's listeners and the bots are not the game.
        var types = TypeCatalog.Types.Where(type => type != typeof(EngineLog) && IsShipped(type)).SelectMany(WithBases);
        foreach (var type in types.Distinct().Where(type => IsShipped(type) && !type.ContainsGenericParameters))
        foreach (var field in type.GetFields(Declared | BindingFlags.Static).Where(MayHoldObjects))
        {
            var value = field.GetValue(null);
            Reach(value);
            if (value is Delegate listeners)
                StaticListeners.AddRange(
                    listeners.GetInvocationList().Select(one => $"{type.Name}.{field.Name}: {one.Method.Name}")
                );
        }
        while (_waiting.TryPop(out var next))
            Visit(next);
    }

    /// <summary>How many objects of each type are held.</summary>
    public Dictionary<string, int> ByType { get; } = [];

    /// <summary>Who listens to the static events, which outlive every level.</summary>
    public List<string> StaticListeners { get; } = [];

    public int Objects => _seen.Count;

    public int LiveObjects => _seen.OfType<SceneObject>().Count(found => found.Scene is not null && found.IsAlive());

    /// <summary>Scene objects that were destroyed, and that something still refers to.</summary>
    public int DeadObjects => _seen.OfType<SceneObject>().Count(found => !found.IsAlive());

    /// <summary>The bodies of the two physics libraries.</summary>
    public int Bodies => ByType.GetValueOrDefault("Body") + ByType.GetValueOrDefault("RigidBody");

    public int Listeners => _seen.OfType<Delegate>().Count(listener => listener.HasSingleTarget);

    public static Census Take() => new();

    private static bool IsShipped(Type type) =>
        type.Assembly.GetName().Name
            is "Kiln"
                or "Tiltwood.Toolkit"
                or "Tiltwood.Framework"
                or "Tiltwood.UI"
                or "Tiltwood.Game"
                or "Tiltwood.Debug";

    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? [type, .. WithBases(parent)] : [];

    private static bool MayHoldObjects(FieldInfo field) => !field.IsLiteral && MayHoldObjects(field.FieldType);

    private static bool MayHoldObjects(Type type) =>
        !SerializedFields.IsPlain(type) && !type.IsPointer && !type.IsFunctionPointer;

    private void Reach(object? found)
    {
        if (found is null or string or MemberInfo or Assembly or Task or Thread || !MayHoldObjects(found.GetType()))
            return;
        var type = found.GetType();
        if (type.Assembly == typeof(Census).Assembly || (!type.IsValueType && !_seen.Add(found)))
            return;
        if (!type.IsValueType)
            ByType[type.Name] = ByType.GetValueOrDefault(type.Name) + 1;
        _waiting.Push(found);
    }

    private void Visit(object holder)
    {
        var type = holder.GetType();
        if (holder is Delegate listeners)
        {
            Reach(listeners.Target);
            foreach (var listener in listeners.GetInvocationList())
                Reach(listener);
        }
        else if (holder is Array items)
        {
            if (MayHoldObjects(type.GetElementType()!))
                foreach (var item in items)
                    Reach(item);
        }
        else
        {
            if (!_fields.TryGetValue(type, out var fields))
                _fields[type] = fields = [
                    .. WithBases(type)
                        .SelectMany(t => t.GetFields(Declared | BindingFlags.Instance))
                        .Where(MayHoldObjects),
                ];
            foreach (var field in fields)
                Reach(field.GetValue(holder));
        }
    }
}
