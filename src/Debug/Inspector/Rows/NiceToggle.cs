/// <summary>An on/off switch whose knob slides along a track.</summary>
public sealed class NiceToggle : SceneBehaviour
{
    private const float FadeRate = 5;
    private const float SlideRate = 10;

    [Required]
    public Image centerImage = null!,
        backImage = null!;

    [Required]
    public RectTransform centerRT = null!,
        backRT = null!;

    [Required]
    public Label text = null!;

    public StateSettings trueSet = new();
    public StateSettings falseSet = new();

    /// <summary>Changes state without easing.</summary>
    public bool instant;

    /// <summary>How far the knob travels beyond the ends of the track.</summary>
    public float offset = 20;

    public bool value;
    public Action<bool>? pressed;

    /// <summary>
    /// These three are goals that Refresh sets; OnFrame eases toward them, and Teleport applies
    /// them at once.
    /// </summary>
    private Color backColor;
    private Color textColor;
    private float position;
    /// <summary>
    /// The knob's x while it slides, kept apart from its goal in position.
    /// </summary>
    private float p;

    /// <summary>
    /// With a track of 200, a knob of 60 and an offset of 20 this is 100 - 30 + 20 = 90, so the
    /// knob rests at 90 when on and at -90 when off.
    /// </summary>
    private float RestingPlace => (value ? 1 : -1) * (backRT.Size.X / 2 - centerRT.Size.X / 2 + offset);

    /// <summary>
    /// Does not call pressed, so an owner can show a value without it being reported back as the
    /// user's.
    /// </summary>
    public void Initialize(bool v)
    {
        value = v;
        Refresh();
        Teleport();
    }

    public void Press()
    {
        value = !value;
        // Called before Refresh, so if the handler changes value, the switch shows the handler's
        // choice.
        pressed?.Invoke(value);
        Refresh();
        if (instant)
            Teleport();
    }

    /// <summary>
    /// The text and its alignment change at once, while the colours and the knob only get new
    /// goals.
    /// </summary>
    public void Refresh()
    {
        var set = value ? trueSet : falseSet;
        text.Text = set.text;
        text.Alignment = value ? Alignment.Left : Alignment.Right;
        (textColor, backColor, position) = (set.textColor, set.backColor, RestingPlace);
    }

    /// <summary>
    /// Applies what Refresh stored last, so Refresh has to come first.
    /// </summary>
    public void Teleport()
    {
        (backImage.Color, text.Color) = (backColor, textColor);
        centerRT.LocalPosition = centerRT.LocalPosition.WithX(position);
    }

    protected override void OnFrame()
    {
        if (instant)
            return;
        // Real time, since the open overlay stops the game's.
        var seconds = Time.UnscaledDelta;
        // Each frame covers a share of what is left: in a frame of 0.02 seconds, the colours cover
        // 0.02 * 5 = 10 percent and the knob 20 percent, so the change slows toward its end.
        backImage.Color = Color.Lerp(backImage.Color, backColor, seconds * FadeRate);
        text.Color = Color.Lerp(text.Color, textColor, seconds * FadeRate);
        p = Maths.Lerp(p, position, seconds * SlideRate);
        // Worked out again each frame, so that the knob follows a track whose size changes after
        // Refresh; the new goal counts from the next frame.
        position = RestingPlace;
        centerRT.LocalPosition = centerRT.LocalPosition.WithX(p);
    }

    /// <summary>How the switch looks in one of its two states.</summary>
    [Serializable]
    public sealed class StateSettings
    {
        public string text = "";
        public Color textColor = Color.White;
        public Color backColor = Color.White;
    }
}
