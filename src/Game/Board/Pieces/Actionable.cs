/// <summary>A piece that can be switched. Its collider follows at once, while its visible part slides in or out.</summary>
[Requires<Collider2D>]
public sealed class Actionable : SceneBehaviour
{
    [Serialized]
    private bool _startActive = true;

    [Serialized, Required]
    private Transform _animatedTransform = null!;

    [Serialized]
    private Vector3 _inactiveStateOffset = Vector3.Forward;

    [Serialized]
    private float _animationDuration = 0.1f;

    private Collider2D _collider = null!;
    private Tween? _tween;
    private Vector3 _originalAnimatedItemPosition;

    public event Action<bool>? StateChanged;

    public bool IsActive { get; private set; }

    public void Activate() => Switch(true);

    public void Deactivate() => Switch(false);

    /// <summary>Does nothing when the piece is in that state already.</summary>
    public void Switch(bool on)
    {
        if (on == IsActive)
            return;
        _collider.Enabled = IsActive = on;
        StateChanged?.Invoke(on);
        _tween?.Kill();
        _tween = _animatedTransform.TweenLocalPosition(
            _originalAnimatedItemPosition + (IsActive ? Vector3.Zero : _inactiveStateOffset),
            _animationDuration
        );
    }

    protected override void OnCreated()
    {
        _originalAnimatedItemPosition = _animatedTransform.LocalPosition;
        _collider = GetComponent<Collider2D>();
        IsActive = !_startActive;
        Switch(_startActive);
    }
}
