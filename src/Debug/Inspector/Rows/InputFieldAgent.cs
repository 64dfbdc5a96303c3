namespace QuillonTools.MobileDebugger;

/// <summary>The row of a text, or of a number that is typed.</summary>
public sealed class InputFieldAgent : Agent
{
    [Required]
    public InputField Input = null!;

    /// <summary>The value at load, whose type decides how the text is read.</summary>
    public object? Link;

    private bool _selected;

    public override void Load()
    {
        base.Load();
        Link = Value();
    }

    public override void Tick()
    {
        if (Valid() && !_selected)
            Input.SetSilently($"{Value()}");
        base.Tick();
    }

    public void InputEdit()
    {
        switch (Link)
        {
            case int when int.TryParse(Input.Text, out var whole):
                Edit(whole);
                break;
            case float when float.TryParse(Input.Text, out var number):
                Edit(number);
                break;
            case string:
                Edit(Input.Text);
                break;
        }
    }

    /// <summary>Stops the refresh from overwriting what the user types.</summary>
    public void Select() => _selected = true;

    public void Deselect() => _selected = false;
}
