/// <summary>Lets the user choose a colour by dragging over a palette, or by typing its code.</summary>
public sealed partial class ColorPicker : SceneBehaviour
{
    /// <summary>Shows the palette; its pivot is its centre.</summary>
    [Required]
    public RectTransform TextureRectTransform = null!;

    [Required]
    public RectTransform AimRT = null!;

    [Required]
    public Image TextureImage = null!;

    public Label? Text;

    [Required]
    public InputField Inputfield = null!;

    [Required]
    public SceneObject PaletteButtonPrefab = null!;

    [Required]
    public RectTransform PaletteHolder = null!;

    public Image[] Previews = [];

    /// <summary>How far the aim trails the finger: 0 not at all, 1 by a frame.</summary>
    public float Sensitivity = 1;

    public Sprite[] textures = [];
    /// <summary>
    /// The color picker's row assigns this instead of adding to it, so the colour goes to the row
    /// that opened the picker last.
    /// </summary>
    public Action<Color>? Validated;
    public EventList Cancelled = new();

    /// <summary>
    /// Runs parallel to textures: the button at an index selects the sprite at the same index.
    /// </summary>
    private readonly List<PaletteButton> paletteButtons = [];
    /// <summary>
    /// The pixels that colours are read from. SetTexture changes it together with the shown sprite,
    /// so that the aim picks what the user sees.
    /// </summary>
    private Texture? _texture;
    private Color _color;

    /// <summary>
    /// Without any textures the selection does nothing, and no colour can be picked from the
    /// palette.
    /// </summary>
    public void Initialize()
    {
        LoadPaletteButtons();
        SelectPaletteButon(0);
    }

    /// <summary>
    /// Adds to the buttons already there, so call ClearPaletteButtons before loading again, or the
    /// new indexes run past the end of textures.
    /// </summary>
    public void LoadPaletteButtons()
    {
        foreach (var sprite in textures)
            CreatePaletteButton(sprite);
    }

    public PaletteButton CreatePaletteButton(Sprite sprite)
    {
        // Taken before the button is added, so it is the button's own place in the list, and the
        // click handler below keeps it. The sprite must have the same place in textures, where
        // SelectPaletteButon looks it up.
        var index = paletteButtons.Count;
        var palette = Instantiate(PaletteButtonPrefab, PaletteHolder).GetComponent<PaletteButton>();
        palette.SceneObject.SetActive(true);
        palette.Text.Text = sprite.Name;
        palette.Image.Sprite = sprite;
        palette.Button.Clicked.RemoveAllListeners();
        palette.Button.Clicked.AddListener(() => SelectPaletteButon(index));
        paletteButtons.Add(palette);
        return palette;
    }

    public void SelectPaletteButon(int index)
    {
        if (index < 0 || index >= paletteButtons.Count)
            return;
        for (var i = 0; i < paletteButtons.Count; i++)
            paletteButtons[i].Image.Color = i == index ? Color.White : Color.Gray;
        SetTexture(textures[index]);
    }

    public void SetTexture(Sprite sprite) => (TextureImage.Sprite, _texture) = (sprite, sprite.Texture);

    public void ClearPaletteButtons()
    {
        foreach (var palette in paletteButtons)
            Destroy(palette.SceneObject);
        // Emptying the list lets the indexes start from 0 again at the next load.
        paletteButtons.Clear();
    }

    public Color GetColor() => _color;

    /// <summary>
    /// Grows with brightness: twice the mean of the channels, so 0 for black, 1 for a middle grey
    /// and 2 for white.
    /// </summary>
    public float GetColorDarknessRatio() => (_color.R + _color.G + _color.B) / 3 * 2;

    /// <summary>
    /// Shows the colour everywhere but does not report it; that is left to Validate.
    /// </summary>
    public void SetColor(Color c)
    {
        _color = c;
        Inputfield.SetSilently("#" + c.ToHex());
        // Keeps the code readable on its colour: black gives ink 1, which is white, a mean of 0.25
        // gives 0.5, and a mean of 0.5 or more gives black.
        var ink = 1 - Maths.Clamp01(GetColorDarknessRatio());
        Inputfield.Label.Color = new Color(ink, ink, ink);
        foreach (var preview in Previews)
            preview.Color = c;
    }

    /// <summary>A text that is no colour is replaced by the current colour's.</summary>
    public void TrySetColor(string hexa)
    {
        var isColor = Color.TryParseHtml(hexa, out var parsed);
        SetColor(isColor ? parsed : _color);
        // A typed colour has no known place on the palette, so the aim is hidden until a pixel is
        // picked.
        if (isColor)
            AimRT.SceneObject.SetActive(false);
    }

    public void Validate()
    {
        Validated?.Invoke(_color);
        Hide();
    }

    /// <summary>
    /// Validated is not called, so whoever opened the picker keeps the old value.
    /// </summary>
    public void Cancel()
    {
        Cancelled.Invoke();
        Hide();
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
