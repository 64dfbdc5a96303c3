namespace Kiln;

/// <summary>Something that a canvas draws in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    [Serialized]
    private bool? _takesTouches;

    [field: Serialized]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether a finger lands on the graphic, and so is over the UI. Pictures take touches; text does not.</summary>
    public bool TakesTouches
    {
        get => _takesTouches ?? TakesTouchesByDefault;
        set => _takesTouches = value;
    }

    /// <summary>How far beyond the rectangle a finger still lands.</summary>
    [field: Serialized]
    public Insets TouchMargin { get; set; }

    public RectTransform RectTransform => RectTransform.Of(this);

    /// <summary>In the object's own space; a point for an object that is not a UI element.</summary>
    public Rect Rect => Transform is RectTransform rect ? rect.Rect : default;

    protected virtual bool TakesTouchesByDefault => true;

    /// <summary>Null for a graphic without a size of its own.</summary>
    internal abstract float? PreferredSize(Axis axis);

    protected override void OnEnabled()
    {
        // Of a text and the panel behind it on one object, the text decides the size.
        if (Transform is RectTransform { Graphic: not Label } rect)
            rect.Graphic = this;
        Layout.MarkDirty(Transform);
    }

    protected override void OnDisabled()
    {
        if (Transform is RectTransform rect && rect.Graphic == this)
            rect.Graphic = null;
        Layout.MarkDirty(Transform);
    }
}
