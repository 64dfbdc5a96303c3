namespace QuillonTools.Core.Attributes;

/// <summary>Orders the callbacks of a component class among those of others: lower first, unmarked classes at 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptExecutionOrderAttribute(int executionOrder) : ExecutionOrderAttribute(executionOrder)
{
    public readonly int ExecutionOrder = executionOrder;
}
