using System.Reflection;

namespace Bots;

/// <summary>Counts what the game holds on to: everything that can be reached from its static fields.</summary>
public sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _waiting = new();
    private readonly Dictionary<Type, FieldInfo[]> _fields = [];

    // Each object's first holder and the field that leads to it, while the census is taken, when it traces holders.
    private readonly Dictionary<object, (object? Holder, string Edge)>? _heldBy;
    private readonly Dictionary<string, Dictionary<string, int>>? _chains;

    private Census(bool traceHolders)
    {
        if (traceHolders)
            _heldBy = new(ReferenceEqualityComparer.Instance);
        // The log's listeners and the bots are not the game.
        var types = TypeCatalog.Types.Where(type => type != typeof(EngineLog) && IsShipped(type)).SelectMany(WithBases);
        foreach (var type in types.Distinct().Where(type => IsShipped(type) && !type.ContainsGenericParameters))
        foreach (var field in type.GetFields(Declared | BindingFlags.Static).Where(MayHoldObjects))
        {
            var value = field.GetValue(null);
            Reach(value, null, $"{type.Name}.{field.Name}");
            if (value is Delegate listeners)
                StaticListeners.AddRange(
                    listeners.GetInvocationList().Select(one => $"{type.Name}.{field.Name}: {one.Method.Name}")
                );
        }
        while (_waiting.TryDequeue(out var next))
            Visit(next);
        if (_heldBy is not null)
        {
            _chains = CountChains(_heldBy);
            // The graph is as big as the heap that it describes, and would be counted in the next census's heap.
            _heldBy.Clear();
            _heldBy.TrimExcess();
        }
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

    /// <param name="traceHolders">Whether to keep, for each object, what holds it, for <see cref="Holders"/>.</param>
    public static Census Take(bool traceHolders = false) => new(traceHolders);

    /// <summary>
    /// How many objects of the given type are held along each chain of fields from a static field: the shortest chain,
    /// written from the static field down, with a stretch that repeats (as in a tree of transforms) written once.
    /// </summary>
    /// <remarks>Keyed by type name; empty unless the census was taken to trace holders.</remarks>
    public Dictionary<string, Dictionary<string, int>> Holders => _chains ?? [];

    // The holders of each object come before it, in the order of the search, so each chain extends one already made.
    private static Dictionary<string, Dictionary<string, int>> CountChains(
        Dictionary<object, (object? Holder, string Edge)> heldBy
    )
    {
        Dictionary<object, string[]> chains = new(ReferenceEqualityComparer.Instance);
        Dictionary<string, Dictionary<string, int>> byType = [];
        foreach (var (found, (holder, edge)) in heldBy)
        {
            var chain = holder is null ? [edge] : Extend(chains[holder], $"{holder.GetType().Name}.{edge}");
            chains[found] = chain;
            if (found.GetType().IsValueType)
                continue;
            if (!byType.TryGetValue(found.GetType().Name, out var counts))
                byType[found.GetType().Name] = counts = [];
            var written = string.Join(" > ", chain);
            counts[written] = counts.GetValueOrDefault(written) + 1;
        }
        return byType;
    }

    // A step that the chain has already passed through cuts it back there, so that depth in a tree does not split a count.
    private static string[] Extend(string[] chain, string step) =>
        Array.LastIndexOf(chain, step) is var earlier and >= 0 ? chain[..(earlier + 1)] : [.. chain, step];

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

    private void Reach(object? found, object? holder, string edge)
    {
        if (found is null or string or MemberInfo or Assembly or Task or Thread || !MayHoldObjects(found.GetType()))
            return;
        var type = found.GetType();
        if (type.Assembly == typeof(Census).Assembly || (!type.IsValueType && !_seen.Add(found)))
            return;
        if (!type.IsValueType)
            ByType[type.Name] = ByType.GetValueOrDefault(type.Name) + 1;
        // A boxed value is a new object each time that it is read, so it can stand in the chain as well.
        _heldBy?.Add(found, (holder, edge));
        _waiting.Enqueue(found);
    }

    private void Visit(object holder)
    {
        var type = holder.GetType();
        if (holder is Delegate listeners)
        {
            Reach(listeners.Target, holder, "Target");
            foreach (var listener in listeners.GetInvocationList())
                Reach(listener, holder, "()");
        }
        else if (holder is Array items)
        {
            if (MayHoldObjects(type.GetElementType()!))
                foreach (var item in items)
                    Reach(item, holder, "[]");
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
                Reach(field.GetValue(holder), holder, field.Name);
        }
    }
}
