namespace QuillonTools.Core.Attributes;

/// <summary>Marks a member for which authoring tools offer a choice among the tags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TagDropdownAttribute : Attribute;
