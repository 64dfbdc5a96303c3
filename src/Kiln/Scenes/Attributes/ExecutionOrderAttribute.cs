namespace Kiln;

/// <summary>Orders a component class's callbacks among those of others: lower first, unmarked classes at 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
