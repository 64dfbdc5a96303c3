namespace Kiln;

/// <summary>Runs the layout groups and size fitters whose contents changed, and no others.</summary>
public static class Layout
{
    // Enough for any nesting; it only stops two elements that keep resizing each other.
    private const int MostRounds = 16;

    private static List<RectTransform> _dirty = [];
    private static List<RectTransform> _working = [];
    private static RectTransform? _rebuilding;

    /// <summary>Has the element laid out again at the end of the frame, with the groups that depend on it.</summary>
    public static void MarkDirty(Transform? element)
    {
        if (element is not RectTransform root)
            return;
        while (root.Item is not { Ignore: true } && root.Parent is RectTransform { Group: not null } parent)
            root = parent;
        if (root is { Group: null, Fitter: null } || root.AwaitsLayout || root == _rebuilding)
            return;
        root.AwaitsLayout = true;
        _dirty.Add(root);
    }

    /// <summary>Lays the element and all that is under it out at once.</summary>
    public static void RebuildNow(RectTransform element)
    {
        MarkDirty(element);
        Flush();
    }

    /// <summary>Brings all canvases and layouts up to date. The engine does so once a frame.</summary>
    public static void Flush()
    {
        if (_rebuilding is not null)
            return;
        Canvas.FitAll();
        for (var round = 0; round < MostRounds && _dirty.Count > 0; round++)
        {
            (_working, _dirty) = (_dirty, _working);
            foreach (var root in _working)
                Rebuild(root);
            _working.Clear();
        }
    }

    /// <summary>The size that an element's contents ask for.</summary>
    public static float PreferredSize(RectTransform element, Axis axis) =>
        element.Item?.Size(axis)
        ?? element.Group?.PreferredSize(axis)
        ?? element.Graphic?.PreferredSize(axis)
        ?? element.Size.Along(axis);

    private static void Rebuild(RectTransform root)
    {
        root.AwaitsLayout = false;
        if (!root.IsAlive())
            return;
        _rebuilding = root;
        try
        {
            // Widths come first, since the height of a text depends on its width.
            for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
            {
                root.Fitter?.Fit(axis);
                root.Group?.Arrange(axis);
            }
        }
        finally
        {
            _rebuilding = null;
        }
    }
}
