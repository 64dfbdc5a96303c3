namespace QuillonTools.Menus.Transitions;

/// <summary>Base of the curtain's looks: animates how much of the screen is covered, on unscaled time.</summary>
public abstract class CurtainLook : SceneBehaviour
{
    private const int TurnSamples = 100;

    private readonly RoutineSlot _player = new();

    [Serialized]
    private Image? _background;

    private float _closeDuration = 0.5f;
    private float _openDuration = 0.5f;
    private float _cover;
    private int _plays;

    public void Close(Curve? curve, Action? onEnd) => Play(close: true, curve, onEnd, turnRound: false);

    public void Open(Curve? curve, Action? onEnd) => Play(close: false, curve, onEnd, turnRound: false);

    public void CloseInstantly()
    {
        SceneObject.SetActive(true);
        _player.Stop();
        SetCover(1f);
    }

    /// <summary>Closes or opens, from the very start or, turning round, from what is covered now.</summary>
    internal void Play(bool close, Curve? curve, Action? onEnd, bool turnRound)
    {
        if (close)
            SceneObject.SetActive(true);
        var head = turnRound ? FractionAt(curve, close ? _cover : 1f - _cover) : 0f;
        _player.Start(this, Playing(close, curve, head, onEnd));
    }

    protected void Setup(Color color, float closeDuration, float openDuration)
    {
        _background?.Color = color;
        _closeDuration = closeDuration;
        _openDuration = openDuration;
    }

    /// <summary>Shows the screen uncovered at 0 and covered at 1; a curve may go beyond either.</summary>
    protected abstract void Draw(float cover);

    protected virtual void DrawOpened() => Draw(0f);

    private IEnumerator Playing(bool close, Curve? curve, float head, Action? onEnd)
    {
        var duration = close ? _closeDuration : _openDuration;
        var start = Time.UnscaledNow - head * duration;
        var play = ++_plays;
        while (Time.UnscaledNow < start + duration)
        {
            var progress = Progress(curve, (Time.UnscaledNow - start) / duration);
            SetCover(close ? progress : 1f - progress);
            yield return null;
        }

        SetCover(close ? 1f : 0f);
        if (!close)
            DrawOpened();
        onEnd?.Invoke();

        // The callback may have closed the curtain again, which needs this object.
        if (!close && play == _plays && _cover == 0f)
            SceneObject.SetActive(false);
    }

    private void SetCover(float cover)
    {
        _cover = cover;
        Draw(cover);
    }

    private static float Progress(Curve? curve, float fraction) => curve?.Evaluate(fraction) ?? fraction;

    /// <summary>The fraction of the duration at which the curve first reaches a progress.</summary>
    private static float FractionAt(Curve? curve, float progress)
    {
        var sample = 0;
        while (sample < TurnSamples && Progress(curve, (float)sample / TurnSamples) < progress)
            sample++;
        return (float)sample / TurnSamples;
    }
}
