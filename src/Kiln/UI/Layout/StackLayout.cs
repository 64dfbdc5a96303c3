/*
 * Measures and places children in a line along one direction, and aligns or stretches them across
 * it. ContentSize and both ways of arranging rely on SizeOf, so a change there affects measuring
 * and placing alike.
 */
namespace Kiln;

/// <summary>Lines children up one after another.</summary>
public abstract class StackLayout(Axis direction) : LayoutGroup
{
    [Serialized]
    private float _spacing;

    [Serialized]
    private bool _stretch;

    [Serialized]
    private bool _fitChildren;

    /// <summary>
    /// Sums sizes and gaps along the direction, but takes the largest size across it.
    /// </summary>
    private protected override float ContentSize(List<RectTransform> members, Axis axis)
    {
        var size = axis == direction ? _spacing * Math.Max(0, members.Count - 1) : 0;
        foreach (var member in members)
            size = axis == direction ? size + SizeOf(member, axis) : Math.Max(size, SizeOf(member, axis));
        return size;
    }

    private protected override void Arrange(List<RectTransform> members, Axis axis, Rect room)
    {
        if (axis == direction)
        {
            ArrangeAlong(members, room);
            return;
        }
        foreach (var member in members)
        {
            var size = _stretch ? room.Size.Along(axis) : SizeOf(member, axis);
            Put(member, room, axis, Lead(room, axis, size), size);
        }
    }

    /// <summary>
    /// Flexible members split what is left by share. In a room of 300 with spacing 10, a member of
    /// 100 and two with Flex 1 and 2 need 120, so the spare 180 makes them 60 and 120. Without
    /// shares, the alignment places the block instead.
    /// </summary>
    private void ArrangeAlong(List<RectTransform> members, Rect room)
    {
        var shares = 0f;
        foreach (var member in members)
            shares += member.Item?.Flex ?? 0;
        var needed = ContentSize(members, direction);
        var spare = shares > 0 ? Math.Max(0, room.Size.Along(direction) - needed) : 0;
        var distance = Lead(room, direction, needed + spare);
        foreach (var member in members)
        {
            var size = SizeOf(member, direction) + (spare > 0 ? spare * (member.Item?.Flex ?? 0) / shares : 0);
            Put(member, room, direction, distance, size);
            distance += size + _spacing;
        }
    }

    /// <summary>
    /// The order matters: a stated size beats everything, then a flexible member counts as 0 along
    /// the direction and grows from there, then comes the fitted size, and last the current one.
    /// </summary>
    private float SizeOf(RectTransform member, Axis axis)
    {
        if (member.Item?.Size(axis) is { } stated)
            return stated;
        if (axis == direction && member.Item is { Flex: > 0 })
            return 0;
        var fitted = _fitChildren || member.Fitter?.Fits(axis) == true;
        return fitted ? Layout.PreferredSize(member, axis) : member.Size.Along(axis);
    }
}
