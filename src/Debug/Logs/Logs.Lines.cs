namespace QuillonTools.MobileDebugger;

public sealed partial class Logs
{
    private readonly List<Label> _texts = [];
    private Routine? _drawing;

    public void Refresh()
    {
        ClearTexts();
        DrawTexts();
    }

    public void Open()
    {
        DrawTexts();
        Resize(Size);
    }

    public void Close() => ClearTexts();

    public void Resize(float size)
    {
        Size = size;
        StartRoutine(ResizeLines(size));
    }

    /// <summary>Gives the entry a line, if its type is shown and it has none.</summary>
    public void TryDraw(Log log)
    {
        if (log.Drawn || !Types.Contains(log.Type))
            return;
        Create().Text = Build(log);
        log.Drawn = true;
    }

    /// <summary>Makes an empty line above all the others.</summary>
    public Label Create()
    {
        var line = Instantiate(Prefab, Holder);
        line.Transform.SetAsFirstSibling();
        line.SetActive(true);
        var text = line.GetComponentsInChildren<Label>(includeInactive: true)[0];
        (text.Font, text.FontSize) = (Font, Size);
        _texts.Add(text);
        return text;
    }

    /// <summary>Draws the entries, one a frame.</summary>
    public void DrawTexts()
    {
        // A pass that is further along would put its lines among this one's, out of order.
        StopRoutine(_drawing);
        _drawing = StartRoutine(DrawLines());
    }

    public void ClearTexts()
    {
        foreach (var text in _texts)
            Destroy(LineOf(text).SceneObject);
        _texts.Clear();
        foreach (var log in Items)
            log.Drawn = false;
    }

    public string Build(Log log) =>
        "<b>"
        + (Type ? log.GetTypeString() + " " : "")
        + (Date ? log.GetDateString() + " " : "")
        + log.Message
        + "</b>"
        + (Trace ? "\n" + log.Trace : "");

    private Transform LineOf(Label text)
    {
        var line = text.Transform;
        while (line.Parent is { } above && above != Holder)
            line = above;
        return line;
    }

    private IEnumerator DrawLines()
    {
        for (var i = 0; i < Items.Count; i++)
        {
            yield return null;
            if (i < Items.Count)
                TryDraw(Items[i]);
        }
        Drawn?.Invoke();
    }

    private IEnumerator ResizeLines(float size)
    {
        for (var i = _texts.Count - 1; i >= 0; i--)
        {
            yield return null;
            if (i < _texts.Count)
                _texts[i].FontSize = size;
        }
    }
}
