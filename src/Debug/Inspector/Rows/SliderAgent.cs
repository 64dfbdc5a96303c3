namespace QuillonTools.MobileDebugger;

/// <summary>The row of a number that has a range.</summary>
public sealed class SliderAgent : Agent, IPointerDownHandler, IPointerUpHandler
{
    [Required]
    public Label CurrentText = null!,
        MinText = null!,
        MaxText = null!;

    /// <summary>Runs from 0 to 1, whatever the range.</summary>
    [Required]
    public Slider Slider = null!;

    [Required]
    public Image Handle = null!,
        Bar = null!;

    private Vector2 _range;
    private bool _pointed;

    public void Load(float min, float max)
    {
        base.Load();
        _range = new Vector2(min, max);
        Slider.SetSilently(0);
        Slider.ValueChanged.AddListener(position => Edit(min + (max - min) * Maths.Clamp01(position)));
        Edited += () => CurrentText.Text = $"{Value()}";
        MinText.Text = $"{min}";
        MaxText.Text = $"{max}";
    }

    public override void Settings(Settings s)
    {
        base.Settings(s);
        Handle.Color = s.FrontColor;
        Bar.Color = s.BackColor;
    }

    public override void Tick()
    {
        // A press on the slider goes to the slider alone, not to the row around it.
        if (Valid() && !_pointed && !Slider.IsPressed)
            ShowValue();
        base.Tick();
    }

    public void OnPointerUp(PointerEvent pointer) => _pointed = false;

    public void OnPointerDown(PointerEvent pointer) => _pointed = true;

    private void ShowValue()
    {
        var value = Value();
        CurrentText.Text = value is float number ? number.ToString("0.0") : $"{value}";
        // Silently, or a field that lies outside the range would be clamped by being looked at.
        if (value is float or int)
            Slider.SetSilently(Maths.InverseLerp(_range.X, _range.Y, Convert.ToSingle(value)));
    }
}
