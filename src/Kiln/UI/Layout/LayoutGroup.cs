namespace Kiln;

/// <summary>Places the active children of an element. They stay where they are when the group is disabled.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    [Serialized]
    private Insets _padding;

    [Serialized]
    private Alignment _align = Alignment.Center;

    private readonly List<RectTransform> _members = [];

    public Insets Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    internal float PreferredSize(Axis axis) => ContentSize(Members(), axis) + _padding.Total.Along(axis);

    internal void Arrange(Axis axis)
    {
        var members = Members();
        Arrange(members, axis, _padding.Shrink(RectTransform.Rect));
        foreach (var member in members)
            member.Group?.Arrange(axis);
    }

    private protected abstract float ContentSize(List<RectTransform> members, Axis axis);

    private protected abstract void Arrange(List<RectTransform> members, Axis axis, Rect room);

    /// <summary>How far from the room's left or top side something of this size begins.</summary>
    private protected float Lead(Rect room, Axis axis, float size)
    {
        var fraction = _align.Fraction().Along(axis);
        return (room.Size.Along(axis) - size) * (axis == Axis.Horizontal ? fraction : 1 - fraction);
    }

    /// <summary>Puts a member at a distance from the room's left or top side.</summary>
    private protected static void Put(RectTransform member, Rect room, Axis axis, float distance, float size) =>
        member.PlaceAlong(axis, axis == Axis.Horizontal ? room.Min.X + distance : room.Max.Y - distance - size, size);

    private protected override void Register(RectTransform rect, bool enabled) => rect.Group = enabled ? this : null;

    private List<RectTransform> Members()
    {
        _members.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (
                children[i] is RectTransform
                {
                    SceneObject.ActiveSelf: true,
                    SceneObject.IsDoomed: false,
                    Item: not { Ignore: true }
                } child
            )
                _members.Add(child);
        return _members;
    }
}
