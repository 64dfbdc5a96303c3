using System.Collections.Immutable;

namespace Kiln;

/// <summary>
/// Walks a sprite's elements as the library builds them, each copy that a reference makes included, and bounds what
/// they cost: how many there are, how deep they lie, the pixels of their pictures and the passes of their filters.
/// </summary>
internal sealed class SvgCount
{
    /// <summary>How much filtering a sprite may cost: as many blurs over the whole picture.</summary>
    public const double MaxFilterCost = 64;

    private readonly List<SvgElement> _elements;

    // What each element refers to, each once; and the paints that its ancestors in the file hand down to it.
    private (int Target, SvgUse Use)[][] _references = [];
    private ImmutableHashSet<int>[] _handedDown = [];
    private readonly HashSet<int> _path = [];
    private long _pixels;
    private double _filtering;

    public SvgCount(List<SvgElement> elements) => _elements = elements;

    /// <summary>Adds what the rules of the sheet give to the elements that they may apply to, then counts.</summary>
    public void Measure(List<(List<SvgSelector> Selectors, List<(string Id, SvgUse Use)> References)> rules)
    {
        ApplyRules(rules);
        var ids = _elements
            .Select((element, index) => (element.Id, index))
            .Where(pair => pair.Id != "")
            .GroupBy(pair => pair.Id)
            .ToDictionary(group => group.Key, group => group.Select(pair => pair.index).ToList());
        _references =
        [
            .. _elements.Select(element =>
                element
                    .References.SelectMany(reference =>
                        (ids.GetValueOrDefault(reference.Id) ?? []).Select(target => (target, reference.Use))
                    )
                    .Distinct()
                    .ToArray()
            ),
        ];
        _handedDown = new ImmutableHashSet<int>[_elements.Count];
        for (var i = 0; i < _elements.Count; i++)
            _handedDown[i] =
                _elements[i].Parent < 0 ? [] : Below(_handedDown[_elements[i].Parent], _elements[i].Parent);
        if (_elements.Count > 0)
            Visit(0, [], 1, 1);
    }

    // Each part of a selector is looked for by its id, a class or its name, so that the work grows with the elements
    // and the rules, not with their product.
    private void ApplyRules(List<(List<SvgSelector> Selectors, List<(string Id, SvgUse Use)> References)> rules)
    {
        if (rules.Count == 0)
            return;
        var byKey = new Dictionary<string, List<(SvgSelector, List<(string, SvgUse)>)>>(
            StringComparer.OrdinalIgnoreCase
        );
        foreach (var (selectors, references) in rules)
        foreach (var selector in selectors)
        {
            var key =
                selector.Id is { } id ? "#" + id
                : selector.Classes is [var name, ..] ? "." + name
                : selector.Name ?? "*";
            if (!byKey.TryGetValue(key, out var list))
                byKey[key] = list = [];
            list.Add((selector, references));
        }
        foreach (var element in _elements)
        {
            var keys = element
                .Classes.Select(name => "." + name)
                .Append("#" + element.Id)
                .Append(element.Name)
                .Append("*")
                .Distinct(StringComparer.OrdinalIgnoreCase);
            foreach (var key in keys)
            foreach (var (selector, references) in byKey.GetValueOrDefault(key) ?? [])
                if (selector.Matches(element))
                    element.References.AddRange(references);
        }
    }

    private ImmutableHashSet<int> Below(ImmutableHashSet<int> paints, int index) =>
        paints.Union(_references[index].Where(pair => pair.Use == SvgUse.Inherited).Select(pair => pair.Target));

    /// <summary>
    /// How many elements the element stands for, with <paramref name="paints"/> taken from above, drawn at most
    /// <paramref name="stretch"/> times its own size.
    /// </summary>
    private long Visit(int index, ImmutableHashSet<int> paints, int depth, double stretch)
    {
        var element = _elements[index];
        if (depth > SvgLimits.MaxDepth)
            throw new SvgException(
                $"The sprite nests its elements more than {SvgLimits.MaxDepth} deep, counting what they refer to as inside them.",
                element.Line,
                element.Column
            );
        _pixels += element.Pixels;
        if (_pixels > Picture.MaxPixels)
            throw new SvgException(
                $"The sprite's pictures hold more than {Picture.MaxPixels} pixels, counting each copy that a reference makes.",
                element.Line,
                element.Column
            );
        // What a viewport of its own holds is drawn at a size that this count does not follow.
        stretch *=
            index > 0 && element.Name is "svg" or "symbol" or "marker" or "pattern" or "mask" or "clipPath"
                ? double.PositiveInfinity
                : element.Stretch;
        foreach (var (target, use) in _references[index])
            if (use == SvgUse.Own && _elements[target].Name == "filter")
                Filter(element, target, stretch);

        _path.Add(index);
        var below = Below(paints, index);
        long size = 1;
        foreach (var child in element.Children)
            size = Add(size, Visit(child, below, depth + 1, stretch), 1, element);
        var referred = paints
            .Concat(_references[index].Select(pair => pair.Target))
            .Distinct()
            // A marker is drawn at each point of a path.
            .Select(target => (target, _elements[target].Name == "marker" ? (long)element.Vertices : 1L));
        // A reference back to an element on the way here is one that the library leaves out.
        foreach (var (target, times) in referred)
        {
            if (!_path.Contains(target))
                size = Add(size, Visit(target, below.Union(_handedDown[target]), depth + 1, stretch), times, element);
        }
        _path.Remove(index);
        return size;
    }

    /// <summary>Counts a filter's passes over the pixels that it covers where the element draws it.</summary>
    private void Filter(SvgElement element, int filter, double stretch)
    {
        var passes = _elements[filter].Children.Sum(primitive => _elements[primitive].Cost);
        if (passes == 0 || _elements[filter].Cost == 0)
            return;
        if (!double.IsFinite(stretch))
            throw new SvgException(
                "The sprite filters an element whose size in the picture the check cannot tell: one in a marker, pattern, mask, clip, symbol or inner <svg>, or under a transform that it cannot read.",
                element.Line,
                element.Column
            );
        _filtering += passes * _elements[filter].Cost * stretch * stretch;
        if (_filtering > MaxFilterCost)
            throw new SvgException(
                $"The sprite's filters cost more than {MaxFilterCost} blurs over its whole picture, counting each copy that a reference makes.",
                element.Line,
                element.Column
            );
    }

    private static long Add(long size, long more, long times, SvgElement element)
    {
        size += more * times;
        return size > SvgLimits.MaxElements ? throw TooMany(element) : size;
    }

    private static SvgException TooMany(SvgElement element) =>
        new(
            $"The sprite draws more than {SvgLimits.MaxElements} elements, counting each copy that a reference makes.",
            element.Line,
            element.Column
        );
}
