namespace QuillonTools.MobileDebugger;

/// <summary>One line of the information tab.</summary>
public sealed class InfoGroupUI : SceneBehaviour
{
    [Required]
    public Label InfoNameText = null!,
        InfoValueText = null!;

    public Image? BarImage;
}
