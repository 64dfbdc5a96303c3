namespace SmarterKiln;

/// <summary>Records an execution order for a class, for tooling; the engine does not read it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptOrder(int order) : Attribute
{
    public readonly int order = order;
}
