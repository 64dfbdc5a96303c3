namespace Kiln;

/// <summary>A sprite, whole or partly filled, stretched or nine-sliced. Without a sprite it is a plain rectangle.</summary>
[Requires<RectTransform>]
public class Image : Graphic
{
    [Serialized]
    private Sprite? _sprite;

    [Serialized, Range(0, 1)]
    private float _fillAmount = 1;

    [Serialized]
    private bool? _sliced;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            Layout.MarkDirty(Transform);
        }
    }

    /// <summary>Whether the sprite's border keeps its thickness, as it does by default when there is one.</summary>
    public bool Sliced
    {
        get => _sliced ?? (_sprite is not null && _sprite.Border != default);
        set => _sliced = value;
    }

    /// <summary>Canvas units for each unit of the sprite's border.</summary>
    [field: Serialized]
    public float BorderScale { get; set; } = 1;

    /// <summary>An unsliced sprite keeps its proportions, in the middle of the rectangle.</summary>
    [field: Serialized]
    public bool KeepAspect { get; set; }

    [field: Serialized]
    public FillDirection Fill { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    }

    public bool FillsAround => Fill is FillDirection.Clockwise or FillDirection.CounterClockwise;

    /// <summary>Where the whole sprite lies.</summary>
    public Rect SpriteRect
    {
        get
        {
            var rect = Rect;
            if (!KeepAspect || _sprite is null || Sliced)
                return rect;
            var size = _sprite.Size * Math.Min(rect.Width / _sprite.Size.X, rect.Height / _sprite.Size.Y);
            return new Rect(rect.Center - size / 2, size);
        }
    }

    /// <summary>The part of a rectangle that a straight fill covers.</summary>
    public Rect FilledPart(Rect whole)
    {
        var part = whole.Size * _fillAmount;
        return Fill switch
        {
            FillDirection.Right => new Rect(whole.X, whole.Y, part.X, whole.Height),
            FillDirection.Left => new Rect(whole.Max.X - part.X, whole.Y, part.X, whole.Height),
            FillDirection.Up => new Rect(whole.X, whole.Y, whole.Width, part.Y),
            FillDirection.Down => new Rect(whole.X, whole.Max.Y - part.Y, whole.Width, part.Y),
            _ => whole,
        };
    }

    internal override float? PreferredSize(Axis axis) => Sliced ? null : _sprite?.Size.Along(axis);
}
