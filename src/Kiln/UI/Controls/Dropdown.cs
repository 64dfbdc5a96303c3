namespace Kiln;

/// <summary>A control that opens a list of options and shows the chosen one.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    [Serialized]
    private List<string> _options = [];

    [Serialized]
    private int _value;

    public Label? Caption;

    /// <summary>An inactive child, of which a copy is shown in front of the whole canvas while the list is open.</summary>
    [Required]
    public RectTransform List = null!;

    public EventList<int> ValueChanged = new();

    private SceneObject? _popup;

    public IReadOnlyList<string> Options => _options;

    public bool IsOpen => _popup.IsAlive();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                ValueChanged.Invoke(_value);
        }
    }

    /// <summary>Sets the choice without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(int index)
    {
        _value = Math.Clamp(index, 0, Math.Max(0, _options.Count - 1));
        Caption?.Text = _options.Count > 0 ? _options[_value] : "";
    }

    public void ClearOptions()
    {
        _options.Clear();
        SetSilently(0);
    }

    public void AddOptions(params IEnumerable<string> options)
    {
        _options.AddRange(options);
        SetSilently(_value);
    }

    /// <summary>Shows the list, in which the first button, with the label under it, is repeated for each option.</summary>
    public void Open()
    {
        if (IsOpen || Canvas.RootOf(Transform) is not { } canvas)
            return;
        var backdrop = CreateBackdrop(canvas);
        _popup = backdrop.SceneObject;
        var list = Instantiate(List, List.Parent);
        var size = list.Size;
        list.SetParent(backdrop, keepWorld: true);
        list.Anchors = Anchors.Center;
        list.Size = size;
        list.Position = List.Position;

        var pattern =
            list.FindComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException($"The list of {Name} has no button to repeat.");
        pattern.SceneObject.SetActive(false);
        for (var i = 0; i < _options.Count; i++)
            AddItem(pattern, i);
        list.SceneObject.SetActive(true);
        Layout.RebuildNow(list);

        var covered = new Rect(list.Rect.Min + list.LocalPosition.XY, list.Size);
        list.AnchoredPosition += Vector2.Max(Vector2.Zero, backdrop.Rect.Min - covered.Min);
    }

    public void Close()
    {
        if (!_popup.IsAlive())
            return;
        Destroy(_popup);
        _popup = null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Open();
    }

    protected override void OnEnabled() => SetSilently(_value);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    // A click beside the list lands on this, and closes it.
    private RectTransform CreateBackdrop(Canvas canvas)
    {
        var backdrop = RectTransform.Create("Dropdown List", canvas.Transform, Anchors.Fill);
        backdrop.SceneObject.AddComponent<LayoutItem>().Ignore = true;
        backdrop.SceneObject.AddComponent<Image>().Alpha = 0;
        var button = backdrop.SceneObject.AddComponent<Button>();
        (button.HoverBrightness, button.PressedBrightness, button.PressDepth) = (1, 1, 0);
        button.Clicked.AddListener(Close);
        return backdrop;
    }

    private void AddItem(Button pattern, int index)
    {
        var item = Instantiate(pattern, pattern.Transform.Parent);
        item.SceneObject.Name = _options[index];
        item.FindComponentInChildren<Label>(includeInactive: true)?.Text = _options[index];
        item.Clicked.AddListener(() =>
        {
            Close();
            Value = index;
        });
        item.SceneObject.SetActive(true);
    }
}
