/*
 * Shows a colour field and edits it through the window's shared picker. Load and Edit refresh the
 * swatch, so a change that the game makes in between does not show. OpenPicker hands the picker
 * the current colour and a handler that passes the chosen one to Edit.
 */
namespace QuillonTools.MobileDebugger;

/// <summary>The row of a colour: a swatch that opens the window's picker.</summary>
public sealed class ColorAgent : Agent
{
    [Required]
    public Button Button = null!;

    [Required]
    public Image Image = null!;

    [Required]
    public Label Text = null!;

    /// <summary>
    /// A missing value or one of another type shows as the default colour.
    /// </summary>
    private Color Current => Value() is Color color ? color : default;

    public override void Load()
    {
        base.Load();
        UpdateColor();
        Button.Clicked.RemoveAllListeners();
        Button.Clicked.AddListener(OpenPicker);
    }

    public override void Edit(object? value)
    {
        base.Edit(value);
        // Comes after the base has written the value, because the swatch reads it back from the
        // field.
        UpdateColor();
    }

    public void UpdateColor()
    {
        Image.Color = Current;
        Text.Text = "#" + Current.ToHex(withAlpha: true);
    }

    private void OpenPicker()
    {
        if (Window?.ColorPicker is not { } picker)
            return;
        picker.Show();
        picker.SetColor(Current);
        // Replaces the handler of the row that used the picker before, which would otherwise be
        // edited too.
        picker.Validated = color => Edit(color);
    }
}
