namespace Kiln;

/// <summary>
/// Marks a static method that makes its type from one simpler value, which content may then write in place of a map.
/// The first whose parameter fits is used; it rejects a value by throwing a <see cref="FormatException"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShorthandAttribute : Attribute;
