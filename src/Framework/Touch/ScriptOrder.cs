namespace QuillonTools.TouchInput;

/// <summary>Notes the order that a class should run in.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class ScriptOrder(int order) : Attribute
{
    public int order = order;
}
