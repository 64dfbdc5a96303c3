namespace Kiln;

/// <summary>Makes a non-public field part of what is copied, loaded from content and saved.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
