/*
 * Measures and places equal cells for the layout pass, one axis at a time. ContentSize and Arrange
 * both take their column count from ColumnCount, so the measured block and the placed cells agree.
 */
namespace Kiln;

/// <summary>Puts children into equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Serialized]
    private Vector2 _cellSize = new(100);

    [Serialized]
    private Vector2 _spacing;

    [Serialized]
    private int _columns;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    private protected override float ContentSize(List<RectTransform> members, Axis axis)
    {
        var columns = ColumnCount(members.Count);
        // Rows round up: 7 members in 3 columns give (7 + 2) / 3 = 3.
        var cells =
            axis == Axis.Horizontal ? Math.Min(columns, members.Count) : (members.Count + columns - 1) / columns;
        return Math.Max(0, cells * (_cellSize + _spacing).Along(axis) - _spacing.Along(axis));
    }

    private protected override void Arrange(List<RectTransform> members, Axis axis, Rect room)
    {
        var columns = ColumnCount(members.Count);
        var lead = Lead(room, axis, ContentSize(members, axis));
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Put(members[i], room, axis, lead + cell * (_cellSize + _spacing).Along(axis), _cellSize.Along(axis));
        }
    }

    private int ColumnCount(int members)
    {
        // A positive _columns wins. Otherwise one spacing is added because n cells have n - 1
        // gaps: width 320, cell 100 and spacing 10 give 330.01 / 110, so 3. The 0.01 absorbs
        // rounding.
        if (_columns > 0)
            return _columns;
        var width = RectTransform.Size.X - Padding.Total.X + _spacing.X + 0.01f;
        return Math.Clamp((int)(width / (_cellSize.X + _spacing.X)), 1, Math.Max(1, members));
    }
}
