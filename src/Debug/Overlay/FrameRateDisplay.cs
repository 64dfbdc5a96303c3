using QuillonTools.Core.Helpers;

/// <summary>The frame rate as a number, and a bar for each of the latest frames, the newest on the right.</summary>
public sealed class FrameRateDisplay : SceneBehaviour
{
    public enum Plot
    {
        FrameRate,
        FrameTime,
    }

    /// <summary>The rate of a frame whose bar is half full.</summary>
    public int Goal = 60;

    public Plot Graph;

    [Serialized, Required]
    private Label _rate = null!;

    /// <summary>Repeated under its parent, once for each frame shown.</summary>
    [Serialized, Required]
    private Image _bar = null!;

    [Serialized, Range(2, 240)]
    private int _frames = 48;

    /// <summary>A bar's colour, by the part of the goal that its frame reached.</summary>
    [Serialized, Required]
    private Gradient _colors = null!;

    private Image[] _bars = [];

    protected override void OnCreated() =>
        _bars = [_bar, .. Enumerable.Range(1, _frames - 1).Select(_ => Instantiate(_bar, _bar.Transform.Parent))];

    protected override void OnFrame()
    {
        _rate.Text = FPS.GetFPSToTstring;
        for (var i = 1; i < _bars.Length; i++)
            (_bars[i - 1].FillAmount, _bars[i - 1].Color) = (_bars[i].FillAmount, _bars[i].Color);

        var reached = 1 / (Time.UnscaledDelta * Goal);
        _bars[^1].FillAmount = (Graph == Plot.FrameRate ? reached : 1 / reached) / 2;
        _bars[^1].Color = _colors.Evaluate(Maths.Clamp01(reached));
    }
}
