namespace Kiln;

/// <summary>Marks a static, parameterless method that runs once, before the first scene loads; lower orders first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute(int order = 0) : Attribute
{
    public int Order { get; } = order;
}
