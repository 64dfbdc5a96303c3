namespace Kiln;

/// <summary>The part of <see cref="RequiresAttribute{T}"/> that the engine reads.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public abstract class RequiresAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>
/// The component needs a <typeparamref name="T"/> on its object. A concrete one is added when missing; the lack of an
/// abstract one or of an interface is a content error.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute<T>() : RequiresAttribute(typeof(T));
