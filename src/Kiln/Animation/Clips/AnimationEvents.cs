/*
 * Resolves method names to compiled calls and makes them on the components of an object. Rig asks
 * IsKnown while it binds a clip, and BoundClip uses Send when playback passes an event. Both rest
 * on Find, which decides what counts as callable, and both keep their answers in static
 * dictionaries, the negative ones included.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Kiln;

/// <summary>Calls the public methods that clips name on the components of an object.</summary>
internal static class AnimationEvents
{
    private static readonly Dictionary<(Type, string), Action<Component>?> Calls = [];
    private static readonly Dictionary<string, bool> Known = [];

    /// <summary>Whether any component has such a method. A shared clip may well play where nobody listens.</summary>
    public static bool IsKnown(string method)
    {
        if (!Known.TryGetValue(method, out bool known))
            Known[method] = known = TypeCatalog.Types.Any(type =>
                type.IsAssignableTo(typeof(Component)) && Find(type, method) is not null
            );
        return known;
    }

    public static void Send(SceneObject receiver, string method)
    {
        // Life and count are checked anew each round, because a called method may destroy the
        // object or change its components.
        for (int i = 0; receiver.IsAlive() && i < receiver.Components.Count; i++)
        {
            Component component = receiver.Components[i];
            if (!Calls.TryGetValue((component.GetType(), method), out Action<Component>? call))
                Calls[(component.GetType(), method)] = call = Compile(component.GetType(), method);
            // Caught per component, so a survivable failure in one does not keep the call from the
            // next.
            try
            {
                call?.Invoke(component);
            }
            catch (Exception exception) when (EngineLog.IsSurvivable(exception))
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>
    /// Takes the first overload that fits, matching the name by case. A method without parameters
    /// passes too, since All is true of an empty list.
    /// </summary>
    private static MethodInfo? Find(Type type, string name) =>
        type.GetMember(name, MemberTypes.Method, BindingFlags.Public | BindingFlags.Instance)
            .Cast<MethodInfo>()
            .FirstOrDefault(method =>
                !method.IsGenericMethod && method.GetParameters().All(parameter => parameter.HasDefaultValue)
            );

    private static Action<Component>? Compile(Type type, string name)
    {
        if (Find(type, name) is not { } method)
            return null;
        ParameterExpression component = Expression.Parameter(typeof(Component));
        IEnumerable<Expression> defaults = method.GetParameters().Select(DefaultOf);
        return Expression
            .Lambda<Action<Component>>(
                Expression.Call(Expression.Convert(component, type), method, defaults),
                component
            )
            .Compile();
    }

    /// <summary>
    /// A missing value, as for a null reference or the default of a struct, cannot go through
    /// Constant, which rejects null for a value type.
    /// </summary>
    private static Expression DefaultOf(ParameterInfo parameter) =>
        parameter.DefaultValue is { } value
            ? Expression.Constant(value, parameter.ParameterType)
            : Expression.Default(parameter.ParameterType);
}
