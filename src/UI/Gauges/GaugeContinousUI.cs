namespace SmarterKiln.UI;

/// <summary>A bar that shows a value between 0 and a maximum, with an optional second fill that trails behind.</summary>
public abstract class GaugeContinousUI : SceneBehaviour, IGaugeUI
{
    /// <summary>The way in which the gauge normally moves, and in which its trailing fill lags.</summary>
    public enum GaugeDirection
    {
        Both,
        Increase,
        Decrease,
    }

    [Serialized]
    private bool _autoInit;

    [Serialized]
    private bool _useSmoothProgression;

    [Serialized]
    private GaugeDirection _direction;

    [Serialized]
    private float _smoothDuration = 0.5f;

    [Serialized]
    private float _maxValue = 1f;

    [Serialized]
    private Curve _fillCurve = Curve.Linear(0, 0, 1, 1);

    private Tween? _manualTween;
    private Tween? _smoothTween;
    private float _currentvalue;
    private float _theoricValue;
    private bool _updateBar;

    public event Action? Updated;
    public event Action? Completed;

    /// <summary>Told the normalised value whenever it is shown without a trailing fill to wait for.</summary>
    public Action<float>? OnUpdateValue { get; set; }

    public float CurrentValue => _currentvalue * _maxValue;
    public float MaxValue => _maxValue;
    public float NormalizedValue => _currentvalue;

    /// <summary>The normalised value last asked for, also while the gauge is paused.</summary>
    public float TheoricValue => _theoricValue;

    private bool Decreases => _direction == GaugeDirection.Decrease;

    public void Init(float value, float maxValue)
    {
        _maxValue = maxValue;
        _updateBar = true;
        UpdateBar(value);
    }

    public void UpdateBar(float value, float xpdelta = 0f)
    {
        _theoricValue = Normalize(value);
        if (!_updateBar)
            return;

        _currentvalue = _theoricValue;
        var fill = GetImageFillAmount(_currentvalue);
        FillGraphic(fill);
        if (!_useSmoothProgression)
            OnUpdateValue?.Invoke(_currentvalue);
        else if (IsUpdatingAccordingToDirection(GetCurrentSmoothFill(), _currentvalue))
            PlaySmooth();
        else
            SnapSmooth(fill);
        Announce();
    }

    /// <summary>Shows a value at once, trailing fill included, even while paused.</summary>
    public void SetValue(float value)
    {
        _currentvalue = Normalize(value);
        var fill = GetImageFillAmount(_currentvalue);
        FillGraphic(fill);
        SnapSmooth(fill);
        OnUpdateValue?.Invoke(_currentvalue);
        Announce();
    }

    /// <summary>Pauses, or resumes and catches up with the value last asked for.</summary>
    public void EnableUpdate(bool value)
    {
        _updateBar = value;
        if (!value || _theoricValue == _currentvalue)
            return;

        // A gauge that would have to move against its direction starts again from the other end.
        if (_useSmoothProgression && !IsUpdatingAccordingToDirection(_currentvalue, _theoricValue))
            SetValue(GetMinValue());
        UpdateBar(_theoricValue * _maxValue);
    }

    /// <summary>Runs the value to <paramref name="to"/>, from the present one unless a start above 0 is given.</summary>
    public Tween PlayProgress(float to, float duration, float from = -1f)
    {
        _manualTween?.Kill();
        return _manualTween = Tweens
            .To(from > 0f ? from : CurrentValue, to, duration, value => UpdateBar(value), this)
            .OnComplete(PlaySmooth);
    }

    /// <summary>Has the trailing fill catch up with the main one.</summary>
    public void PlaySmooth()
    {
        _smoothTween?.Kill();
        _smoothTween = Tweens.To(GetCurrentSmoothFill(), GetCurrentFill(), _smoothDuration, FillSmoothGraphic, this);
    }

    public float GetMinValue() => Decreases ? _maxValue : 0f;

    public float GetMaxValue() => Decreases ? 0f : _maxValue;

    public bool HasReachMax() => Decreases ? _currentvalue <= 0f : _currentvalue >= 1f;

    public bool HasReachMin() => Decreases ? _currentvalue >= 1f : _currentvalue <= 0f;

    public float GetImageFillAmount(float progress) => _fillCurve.Evaluate(progress);

    public bool IsUpdatingAccordingToDirection(float current, float next) =>
        _direction switch
        {
            GaugeDirection.Increase => next > current,
            GaugeDirection.Decrease => next < current,
            _ => true,
        };

    public abstract float GetCurrentFill();

    public abstract float GetCurrentSmoothFill();

    /// <summary>The rectangle of the main fill, in its own space.</summary>
    public abstract Rect GetFillerRect();

    protected abstract void FillGraphic(float value);

    protected abstract void FillSmoothGraphic(float value);

    protected override void OnCreated()
    {
        if (_autoInit)
            Init(0f, _maxValue);
    }

    private float Normalize(float value) => _maxValue == 0f ? 0f : value / _maxValue;

    private void SnapSmooth(float fill)
    {
        // Left running, an earlier catch-up would drag the trailing fill back to its old goal.
        _smoothTween?.Kill();
        if (_useSmoothProgression)
            FillSmoothGraphic(fill);
    }

    private void Announce()
    {
        Updated?.Invoke();
        if (!HasReachMax())
            return;

        Completed?.Invoke();
        if (_useSmoothProgression && !_updateBar)
            PlaySmooth();
    }
}
