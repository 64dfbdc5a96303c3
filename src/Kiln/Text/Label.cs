namespace Kiln;

/// <summary>
/// Rich text. Under a canvas it is a UI element; anywhere else it stands in the world, where its font size is in world
/// units and, lacking a rectangle, it is aligned on its own position.
/// </summary>
public sealed class Label : Graphic
{
    private static readonly List<Label> ShownLabels = [];

    [Serialized]
    private string _text = "";

    [Serialized]
    private Font? _font;

    [Serialized]
    private float _fontSize = 48;

    [Serialized]
    private Alignment _align = Alignment.Center;

    [Serialized]
    private bool _wrap = true;

    [Serialized, Range(0.05f, 1)]
    private float _shrinkTo = 0.5f;

    [Serialized]
    private float _lineSpacing = 1.2f;

    [Serialized]
    private bool _richText = true;

    [Serialized]
    private SpriteSheet? _spriteSheet;

    [Serialized]
    private float? _outline;

    [Serialized]
    private Color? _outlineColor;

    [Serialized]
    private float? _shadow;

    /// <summary>How the label is drawn when it is not under a canvas.</summary>
    public WorldDrawing World = new();

    private readonly TextLayout _layout = new();
    private bool _isRead;
    private Rect? _placedIn;

    /// <summary>The labels that are active and enabled.</summary>
    public static IReadOnlyList<Label> Shown => ShownLabels;

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Font Font
    {
        get => _font ?? TextSettings.Current.DefaultFont;
        set => Change(ref _font, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value);
    }

    public Alignment Alignment
    {
        get => _align;
        set => Change(ref _align, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    /// <summary>The smallest fraction of its size to which the text shrinks to fit; 1 never shrinks.</summary>
    public float ShrinkTo
    {
        get => _shrinkTo;
        set => Change(ref _shrinkTo, value);
    }

    /// <summary>Whether tags are read as markup.</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    public SpriteSheet? SpriteSheet
    {
        get => _spriteSheet;
        set => Change(ref _spriteSheet, value);
    }

    /// <summary>The width of the outline, in ems.</summary>
    public float Outline
    {
        get => _outline ?? TextSettings.Current.Outline;
        set => _outline = value;
    }

    public Color OutlineColor
    {
        get => _outlineColor ?? TextSettings.Current.OutlineColor;
        set => _outlineColor = value;
    }

    /// <summary>The drop of the shadow, in ems. A label without an outline has none unless it asks for one.</summary>
    public float Shadow
    {
        get => _shadow ?? (Outline > 0 ? TextSettings.Current.Shadow : 0);
        set => _shadow = value;
    }

    /// <summary>The glyph before which a text field shows its caret.</summary>
    public int? Caret { get; internal set; }

    /// <summary>How far a text field has pushed the text to the left to keep its caret in view.</summary>
    public float Scroll { get; internal set; }

    /// <summary>The number of characters and inline pictures shown; tags do not count.</summary>
    public int CharacterCount => Read().Glyphs.Length;

    /// <summary>The text as it is placed now. It is worked out when first asked for after a change.</summary>
    public TextLayout TextLayout
    {
        get
        {
            var rect = Rect;
            Read();
            if (_placedIn != rect)
                _layout.Place(rect, _align.Fraction(), _wrap, _shrinkTo);
            _placedIn = rect;
            return _layout;
        }
    }

    protected override bool TakesTouchesByDefault => false;

    /// <summary>Where the caret stands before a glyph, or after the last one, in the label's space.</summary>
    public float CaretX(int index)
    {
        var layout = TextLayout;
        var glyphs = layout.Glyphs;
        if (glyphs.IsEmpty)
            return layout.Bounds.X;
        return layout.Scale
            * (index < glyphs.Length ? glyphs[index].Position.X : glyphs[^1].Position.X + glyphs[^1].Advance);
    }

    internal override float? PreferredSize(Axis axis)
    {
        _placedIn = null;
        var wraps = axis == Axis.Vertical && _wrap && Rect.Width > 0;
        return Read().Measure(wraps ? Rect.Width : float.PositiveInfinity).Along(axis);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShownLabels.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ShownLabels.Remove(this);
    }

    private TextLayout Read()
    {
        if (!_isRead)
            _layout.Read(_text, new TextStyle(Font, _fontSize), _richText, _spriteSheet, _lineSpacing);
        _isRead = true;
        return _layout;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _isRead = false;
        _placedIn = null;
        Layout.MarkDirty(Transform);
    }
}
