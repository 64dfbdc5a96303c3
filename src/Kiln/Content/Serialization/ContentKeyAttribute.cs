namespace Kiln;

/// <summary>
/// Gives content one more key, which calls this one-parameter method or sets this property. Only the serialised fields
/// that it changes reach a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
public sealed class ContentKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
