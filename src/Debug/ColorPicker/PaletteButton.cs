/// <summary>The button that chooses one of the colour picker's palettes.</summary>
public sealed class PaletteButton : SceneBehaviour
{
    [Required]
    public Image Image = null!;

    [Required]
    public Button Button = null!;

    [Required]
    public Label Text = null!;
}
