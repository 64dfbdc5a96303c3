namespace QuillonTools.Core.Attributes;

/// <summary>Marks a member that authoring tools keep out of their normal view.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HideInNormalInspectorAttribute : Attribute;
