/// <summary>A flipper. It strokes on every press, always finishes a stroke, and stays up until the release.</summary>
[Requires<Body2D>, Requires<Collider2D>]
public sealed partial class Flipper : SceneBehaviour
{
    /// <summary>Degrees a second.</summary>
    public const float REST_SPEED = 1000f;

    [Serialized]
    private Axis _flipAxis = Axis.Right;

    [Serialized]
    private float _maxAngle = 25f;

    [Serialized, Range(1f)]
    private float _angleSpeed = 20f;

    /// <summary>A stroke that gathers speed carries the ball for longer, and so can be aimed.</summary>
    [Serialized]
    private Ease _strokeEase;

    [Serialized]
    private AudioData? _strokeSound;

    [Serialized]
    private AudioData? _returnSound;

    private Body2D _rbody = null!;
    private float _originalRotation;
    private float _flipDirection;
    private RotationTween _flipTween = null!;
    private RotationTween _restTween = null!;
    private bool _isFlipping;
    private bool _isRaised;
    private Action? _afterFlipping;
    private Action? _rest;

    public enum Axis
    {
        Left,
        Right,
    }

    /// <summary>True during a stroke, and no longer while the flipper is held up.</summary>
    public bool IsFlipped => _isFlipping;

    public void SimpleFlip() => Flip(1f);

    public void Flip(float amplitude)
    {
        if (_isFlipping)
            return;
        _flipTween.Kill();
        _restTween.Complete();
        _isFlipping = true;
        var angle = _maxAngle * amplitude;
        _flipTween.Restart(_originalRotation + angle * _flipDirection, angle / _angleSpeed);
        _flipTween.WithEase(_strokeEase);
        SetRaised(true, _strokeSound);
    }

    public void Rest()
    {
        if (_isFlipping)
        {
            _afterFlipping = _rest ??= Rest;
            return;
        }
        KillTweens();
        _restTween.Restart(_originalRotation, _maxAngle / REST_SPEED);
        SetRaised(false, _returnSound);
    }

    /// <summary>Puts the flipper down at once, ready for the next press.</summary>
    public void ForceRest()
    {
        KillTweens();
        (_isFlipping, _isRaised, _afterFlipping) = (false, false, null);
        _rbody.Rotation = _originalRotation;
    }

    protected override void OnEnabled()
    {
        _rbody = GetComponent<Body2D>();
        if (_flipTween is null)
            CreateTweens();
        _originalRotation = _rbody.Rotation;
        _flipDirection = _flipAxis == Axis.Right ? -1f : 1f;
        FlipperInput.Down += SimpleFlip;
        FlipperInput.Up += Rest;
    }

    protected override void OnDisabled()
    {
        FlipperInput.Down -= SimpleFlip;
        FlipperInput.Up -= Rest;
    }

    // These two serve every stroke, and wait for the first.
    private void CreateTweens()
    {
        (_flipTween, _restTween) = (_rbody.TweenRotation(0f, 0f), _rbody.TweenRotation(0f, 0f));
        _flipTween.OnComplete(EndStroke);
        KillTweens();
    }

    private void EndStroke()
    {
        _isFlipping = false;
        _afterFlipping?.Invoke();
        _afterFlipping = null;
    }

    private void KillTweens()
    {
        _flipTween.Kill();
        _restTween.Kill();
    }

    // Every release asks for a return, also on menus, so only a flipper that really moves is heard.
    private void SetRaised(bool raised, AudioData? sound)
    {
        if (raised != _isRaised && sound is not null)
            AudioManager.Play(sound);
        _isRaised = raised;
    }
}
