/*
 * Keeps the rows of one object together under a title, and shows or hides them as one. The window
 * sets _ui before anything else is used, since Dress takes the scale from it and ToggleFold asks
 * it to lay itself out again. Rows reach the window through the same field.
 */
namespace QuillonTools.MobileDebugger;

/// <summary>The foldable group that holds the rows of one subscribed object.</summary>
public sealed class Minion : SceneBehaviour
{
    /// <summary>
    /// The size of a row at scale 1; at a scale of 1.5 Dress makes it 600 by 300.
    /// </summary>
    private static readonly Vector2 Cell = new(400, 200);

    [NonSerialized]
    public MobileDebuggerGUI _ui = null!;

    [Required]
    public Label Title = null!;

    [Required]
    public RectTransform Self = null!;

    [Required]
    public RectTransform FieldHolder = null!;

    [Required]
    public GridLayout FieldLayout = null!;

    public readonly List<Agent> agents = [];

    [Required]
    public RectTransform FoldIconRT = null!;

    public Image? FoldIconImage;

    private bool _folded;

    /// <summary>
    /// Reaches only the rows that are in the list at the time. The icon stands at 0 degrees when
    /// folded and at -90 when open.
    /// </summary>
    public void Fold(bool v)
    {
        foreach (var agent in agents)
            agent.SceneObject.SetActive(!v);
        _folded = v;
        FoldIconRT.LocalRotation = Rotations.AboutZ(v ? 0 : -90);
    }

    public void ToggleFold()
    {
        Fold(!_folded);
        // The group's own size has to be settled first, as the window's layout depends on it.
        Layout.RebuildNow(Self);
        _ui.CallRebuild();
    }

    /// <summary>Writes the title and sizes the cells, both at the window's current scale.</summary>
    internal void Dress(string? title)
    {
        var settings = _ui.Settings;
        Title.Text = $"<size={settings.HeaderFontSize * settings.Size}><b>{title}</b></size>";
        FieldLayout.CellSize = Cell * settings.Size;
    }
}
