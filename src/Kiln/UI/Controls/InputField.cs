/*
 * Edits a string at a caret and mirrors both into a label. EventSystem drives it: a change of
 * selection reaches OnSelectionChanged, which starts or ends editing, and the keystrokes of the
 * selected field go to Receive. Edits pass through the Text setter to SetSilently and then
 * MoveCaret, which keeps the caret within the text and in view.
 */
namespace Kiln;

/// <summary>A line of text that the player can edit after clicking it.</summary>
public sealed class InputField : Selectable
{
    [Serialized]
    private string _text = "";

    /// <summary>Shows the text.</summary>
    [Required]
    public Label Label = null!;

    /// <summary>Active while the text is empty.</summary>
    public SceneObject? Placeholder;

    /// <summary>0 for no limit.</summary>
    public int MaxLength;

    public EventList<string> ValueChanged = new();
    public EventList<string> Selected = new();

    /// <summary>Enter was pressed.</summary>
    public EventList<string> Submitted = new();

    /// <summary>Editing is over, whichever way it ended.</summary>
    public EventList<string> Deselected = new();

    /// <summary>
    /// Counts the characters before the caret, from 0 to the text's length.
    /// </summary>
    private int _caret;
    private string _textWhenSelected = "";

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
                return;
            SetSilently(value);
            ValueChanged.Invoke(_text);
        }
    }

    /// <summary>Sets the text without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(string text)
    {
        Label.Text = _text = text;
        (Label.RichText, Label.Wrap, Label.ShrinkTo) = (false, false, 1);
        Placeholder?.SetActive(text.Length == 0);
        // Clamps the caret again, as the new text may be shorter, and measures the scroll on the
        // label's new text.
        MoveCaret(_caret);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsFocused || Label.RectTransform.ScreenToLocal(pointer.Position) is not { } point)
            return;
        // Stops at the first character whose middle is not left of the press. For one that spans
        // 10 to 20, a press at 14 puts the caret before it, and at 16 after it.
        var index = 0;
        while (
            index < Label.CharacterCount && (Label.CaretX(index) + Label.CaretX(index + 1)) / 2 < point.X + Label.Scroll
        )
            index++;
        MoveCaret(index);
    }

    internal override void OnSelectionChanged(bool isSelected)
    {
        // Set before MoveCaret, which shows the caret and scrolls only while focused.
        Input.IsTyping = IsFocused = isSelected;
        _textWhenSelected = _text;
        MoveCaret(_text.Length);
        (isSelected ? Selected : Deselected).Invoke(_text);
    }

    internal void Receive(IReadOnlyList<Keystroke> keystrokes)
    {
        // Enter and Escape end the focus, so keystrokes after them are dropped.
        for (var i = 0; i < keystrokes.Count && IsFocused; i++)
        {
            switch (keystrokes[i].Key)
            {
                case EditKey.None:
                    Insert(keystrokes[i].Text);
                    break;
                case EditKey.Backspace when _caret > 0:
                    // The caret steps back first: in "abc" at 2 it becomes 1, and "b" goes.
                    Text = _text.Remove(--_caret, 1);
                    break;
                case EditKey.Delete when _caret < _text.Length:
                    Text = _text.Remove(_caret, 1);
                    break;
                case EditKey.Left or EditKey.Right:
                    MoveCaret(_caret + (keystrokes[i].Key == EditKey.Left ? -1 : 1));
                    break;
                case EditKey.Home or EditKey.End:
                    MoveCaret(keystrokes[i].Key == EditKey.Home ? 0 : _text.Length);
                    break;
                case EditKey.Enter:
                    Submitted.Invoke(_text);
                    EventSystem.Current?.Selected = null;
                    break;
                case EditKey.Escape:
                    // Restored before deselecting, which overwrites the remembered text and
                    // reports the current one to Deselected.
                    Text = _textWhenSelected;
                    EventSystem.Current?.Selected = null;
                    break;
            }
        }
    }

    protected override void OnEnabled() => SetSilently(_text);

    private void Insert(string typed)
    {
        // The fonts have nothing outside the basic plane, and leaving it out keeps one glyph to each character.
        var room = MaxLength > 0 ? MaxLength - _text.Length : int.MaxValue;
        var added = string.Concat(typed.Where(c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(room));
        var text = _text.Insert(_caret, added);
        // Moves after the insertion, which needs the old index, but before the setter, which
        // clamps the caret to the new text.
        _caret += added.Length;
        Text = text;
    }

    private void MoveCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        Label.Caret = IsFocused ? _caret : null;
        // With the caret at 130 and the right edge at 100, the text scrolls by 30.
        Label.Scroll = IsFocused ? Math.Max(0, Label.CaretX(_caret) - Label.Rect.Max.X) : 0;
    }
}
