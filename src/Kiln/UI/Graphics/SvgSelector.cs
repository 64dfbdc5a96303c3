using ExCSS;

namespace Kiln;

/// <summary>
/// The last part of a selector that a sprite's sheet may hold: an element's name, classes and id, or any element. A rule
/// for elements below or inside others is taken to apply wherever its last part does, which can only count more.
/// </summary>
internal sealed record SvgSelector(string? Name, string? Id, string[] Classes)
{
    /// <summary>The parts that each selector of a list ends with; null for a selector that a sprite does not need.</summary>
    public static List<SvgSelector>? Read(ISelector selector)
    {
        switch (selector)
        {
            case ListSelector list:
                var parts = new List<SvgSelector>();
                foreach (var one in list)
                {
                    if (Read(one) is not { } read)
                        return null;
                    parts.AddRange(read);
                }
                return parts;
            case ComplexSelector complex:
                var steps = complex.ToList();
                if (
                    steps.Count == 0
                    || steps.Any(step => Compound(step.Selector) is null)
                    || steps[..^1].Any(step => step.Delimiter is not (" " or ">"))
                )
                    return null;
                return [Compound(steps[^1].Selector)!];
            default:
                return Compound(selector) is { } compound ? [compound] : null;
        }
    }

    public bool Matches(SvgElement element) =>
        (Name is null || Same(Name, element.Name))
        && (Id is null || Same(Id, element.Id))
        && Classes.All(wanted => element.Classes.Any(has => Same(has, wanted)));

    private static SvgSelector? Compound(ISelector selector) =>
        selector switch
        {
            AllSelector => new(null, null, []),
            TypeSelector type => new(type.Name, null, []),
            ClassSelector name => new(null, null, [name.Class]),
            IdSelector id => new(null, id.Id, []),
            CompoundSelector parts => parts.Aggregate(
                (SvgSelector?)new(null, null, []),
                (joined, part) => joined is null ? null : Join(joined, Compound(part))
            ),
            _ => null,
        };

    private static SvgSelector? Join(SvgSelector one, SvgSelector? other) =>
        other is null || one.Name is not null && other.Name is not null || one.Id is not null && other.Id is not null
            ? null
            : new(one.Name ?? other.Name, one.Id ?? other.Id, [.. one.Classes, .. other.Classes]);

    // The library matches names, classes and ids as they are written; matching them in any case can only count more.
    private static bool Same(string one, string other) => one.Equals(other, StringComparison.OrdinalIgnoreCase);
}
