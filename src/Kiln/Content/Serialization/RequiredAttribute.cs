namespace Kiln;

/// <summary>Content must set this field; a list must have entries, and none of them empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
