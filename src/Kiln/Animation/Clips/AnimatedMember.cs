/*
 * Turns a component type and a member name into compiled accessors that carry the member's value
 * as a Vector4. Find looks the pair up in a static cache and runs Describe on a miss; Describe
 * picks a property or a serialized field and tries the supported types on it. Open then ties the
 * accessors to one component as a Channel.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Kiln;

/// <summary>Reads and writes a number, vector, colour or flag of a kind of component, without boxing it.</summary>
internal sealed class AnimatedMember(ChannelKind kind, Func<Component, Vector4> read, Action<Component, Vector4> write)
{
    /// <summary>
    /// Holds null for names that led to nothing as well, so a failed search is not repeated. Keys
    /// keep the spelling as written: "Speed" and "speed" take two entries, though both can reach
    /// the same member.
    /// </summary>
    private static readonly Dictionary<(Type, string), AnimatedMember?> Known = [];

    public static AnimatedMember? Find(Type owner, string name) =>
        Known.TryGetValue((owner, name), out AnimatedMember? member)
            ? member
            : Known[(owner, name)] = Describe(owner, name);

    public Channel Open(Component owner) => new(owner, kind, () => read(owner), value => write(owner, value));

    private static AnimatedMember? Describe(Type owner, string name)
    {
        // The property comes first, since its setter tells the component that something has changed.
        MemberInfo? info = owner
            .GetProperties()
            .FirstOrDefault(property =>
                property.SetMethod is { IsPublic: true, IsStatic: false } && Matches(property.Name, name)
            );
        info ??= SerializedFields.Of(owner).FirstOrDefault(field => Matches(field.Key, name))?.Info;
        if (info is null)
            return null;

        ParameterExpression component = Expression.Parameter(typeof(Component));
        Expression member = Expression.MakeMemberAccess(Expression.Convert(component, owner), info);
        // The types are compared exactly, so a double or an enum falls through the whole chain and
        // gives null. Ints are blended as floats and rounded when written, with halves going to
        // the even neighbour: 2.5 becomes 2.
        return Access<float>(value => new Vector4(value), numbers => numbers.X)
            ?? Access<int>(value => new Vector4(value), numbers => (int)MathF.Round(numbers.X))
            ?? Access<bool>(value => new Vector4(value ? 1f : 0f), numbers => numbers.X >= 0.5f)
            ?? Access<Vector2>(value => value.AsVector4(), numbers => numbers.AsVector2())
            ?? Access<Vector3>(value => value.AsVector4(), numbers => numbers.AsVector3())
            ?? Access<Color>(
                value => value.ToVector4(),
                numbers => new Color(numbers.X, numbers.Y, numbers.Z, numbers.W)
            );

        AnimatedMember? Access<T>(Func<T, Vector4> toNumbers, Func<Vector4, T> fromNumbers)
        {
            if (member.Type != typeof(T))
                return null;
            ParameterExpression value = Expression.Parameter(typeof(T));
            Func<Component, T> get = Expression.Lambda<Func<Component, T>>(member, component).Compile();
            Action<Component, T> set = Expression
                .Lambda<Action<Component, T>>(Expression.Assign(member, value), component, value)
                .Compile();
            // Only a bool becomes a Flag, which makes BoundClip step from key to key and keeps
            // Channel from fading it.
            return new AnimatedMember(
                typeof(T) == typeof(bool) ? ChannelKind.Flag : ChannelKind.Numbers,
                target => toNumbers(get(target)),
                (target, numbers) => set(target, fromNumbers(numbers))
            );
        }
    }

    private static bool Matches(string declared, string written) =>
        declared.Equals(written, StringComparison.OrdinalIgnoreCase);
}
