/// <summary>The drain. It is off while balls are being launched across it, and between rounds.</summary>
public sealed class BallCollecter : ActionTrigger2D
{
    private readonly Vector3 _textOffset = new(0f, 1f, -1f);
    private bool _isActive;

    public event Action<Ball>? Collected;

    public void Enable() => _isActive = true;

    public void Disable() => _isActive = false;

    protected override void ActionOnEnter(Collider2D other)
    {
        if (!_isActive || other.Body?.FindComponent<Ball>() is not { } ball)
            return;
        Collected?.Invoke(ball);
        Text3DPooler.Instance.CreateInstance(other.Transform.Position + _textOffset, "-1 ball", 1f);
    }

    protected override void ActionOnExit(Collider2D other) { }
}
