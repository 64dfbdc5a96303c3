namespace Kiln;

/// <summary>Finds the class that content names.</summary>
internal static class TypeNames
{
    /// <summary>The family's name may be left off the end: "Sphere" is a "SphereMesh" where a "Mesh" is wanted.</summary>
    public static Type Resolve(ContentNode node, Type family) => Resolve(node.AsText("a type"), family, node);

    public static Type Resolve(string name, Type family, ContentNode at)
    {
        var matches = TypeCatalog.Named(name, family);
        if (matches is [])
            matches = TypeCatalog.Named(name + family.Name, family);
        if (matches.Length > 1 && Array.Find(matches, type => type.FullName == name) is { } exact)
            return exact;
        return matches switch
        {
            [var only] => only,
            [] => throw at.Failure($"unknown {family.Name} type '{name}'"),
            _ => throw at.Failure($"'{name}' could be {string.Join(" or ", matches.Select(type => type.FullName))}"),
        };
    }

    /// <summary>The key "type" names a subclass, unless the class has a field of that name.</summary>
    public static bool ChoosesType(ContentNode map, Type declared) =>
        map["type"] is not null && ContentMember.Find(declared, "type") is null;

    /// <summary>Splits "Collider#2" into the name and the place among its kind, counted from 0.</summary>
    public static (string Name, int Index) SplitNumbered(string text) =>
        text.Split('#') is [var name, var number] && int.TryParse(number, out var place) && place > 0
            ? (name, place - 1)
            : (text, 0);
}
