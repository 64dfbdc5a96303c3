namespace Kiln;

/// <summary>A control whose value follows the finger from left to right.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    [Serialized]
    private float _value;

    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    /// <summary>Filled up to the value.</summary>
    public Image? Fill;

    /// <summary>Travels across the width of its parent.</summary>
    public RectTransform? Handle;

    public EventList<float> ValueChanged = new();

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                ValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value from 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float NormalizedValue
    {
        get => Maths.InverseLerp(Min, Max, _value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(float value)
    {
        _value = Math.Min(Math.Max(WholeNumbers ? MathF.Round(value) : value, Min), Max);
        Fill?.FillAmount = NormalizedValue;
        if (Handle is null)
            return;
        Handle.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent as RectTransform ?? RectTransform;
        if (IsInteractable && track.ScreenToLocal(pointer.Position) is { } point)
            NormalizedValue = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, point.X);
    }

    protected override void OnEnabled() => SetSilently(_value);
}
