namespace Kiln;

/// <summary>Marks a static method that makes a data asset from the full path of a file with this extension.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ImporterAttribute(string extension) : Attribute
{
    public string Extension { get; } = extension;
}
