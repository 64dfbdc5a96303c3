/// <summary>The root of a ball's skin.</summary>
public class BallSkinModel : SceneBehaviour, ISkin
{
    /// <summary>
    /// Filled once at creation, so Show does nothing before then and misses renderers that are
    /// added later.
    /// </summary>
    private Renderer[] _allRenderers = [];

    public delegate void LocalPositionCallback(Transform transform);

    public event LocalPositionCallback? Positioned;

    public Ball? CurrentBall { get; private set; }

    public void Setup(Ball? ball)
    {
        // Set before the event, so that a Positioned handler already reads the new ball; a null or
        // dead ball raises no event.
        CurrentBall = ball;
        if (ball.IsAlive())
            Positioned?.Invoke(Transform);
    }

    public void UnSetup() => CurrentBall = null;

    public virtual void Show(bool value)
    {
        foreach (var renderer in _allRenderers)
            renderer.Enabled = value;
    }

    protected override void OnCreated() => _allRenderers = GetComponentsInChildren<Renderer>();

    protected override void OnDestroyed() => UnSetup();
}
