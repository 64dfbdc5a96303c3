using System.Reflection;

namespace Kiln;

/// <summary>One field that is copied, loaded from content and saved.</summary>
public sealed class SerializedField
{
    internal SerializedField(FieldInfo info)
    {
        Info = info;
        Name = info.Name.StartsWith('<') ? info.Name[1..info.Name.IndexOf('>')] : info.Name;
        var bare = Name.TrimStart('_');
        Key = char.ToLowerInvariant(bare[0]) + bare[1..];
        IsPlain = SerializedFields.IsPlain(info.FieldType);
    }

    public FieldInfo Info { get; }

    /// <summary>The name as declared; for a property's own field, the property's.</summary>
    public string Name { get; }

    /// <summary>The name as content writes it.</summary>
    public string Key { get; }

    public Type Type => Info.FieldType;

    internal bool IsPlain { get; }

    public object? Get(object owner) => Info.GetValue(owner);

    public void Set(object owner, object? value) => Info.SetValue(owner, value);
}
