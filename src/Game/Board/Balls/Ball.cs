/// <summary>A pooled ball. It is either interactive, and moved by physics, or frozen and moved by whoever froze it.</summary>
[Requires<Body2D>, Requires<Collider2D>]
public partial class Ball : Entity, IProjectile, IVelocity, IDestroyable
{
    [Serialized, Required]
    private Transform _skinCenter = null!;

    [Serialized, Required]
    private Renderer _mainRenderer = null!;

    private Body2D _rbody = null!;
    private Collider2D _collider = null!;
    private Renderer[] _renderers = [];
    private Color _templateColor;

    public event Action? ReleasedWithContext;

    public event Action? ReleasedNoContext;

    /// <summary>Raised once the ball is back in its pool.</summary>
    public event Action<Ball>? Removed;

    public BallData CurrentData { get; set; }

    public CombatOwnerInfo OwnerInfo { get; private set; }

    /// <summary>The tween of a piece that is carrying the ball; a pause holds it.</summary>
    public Tween? CurrentMovementTween { get; set; }

    public Vector3 Center => _skinCenter.Position;

    public Vector3 CenterOffset => _skinCenter.Position - Transform.Position;

    public bool IsPooled => true;

    public bool IsInteractive => !_rbody.IsKinematic;

    /// <summary>True while a pause, and nothing else, keeps the ball frozen.</summary>
    public bool IsFrozenByPause { get; private set; }

    public void Setup(BallData data) => CurrentData = data;

    public void Show(bool value)
    {
        foreach (var renderer in _renderers)
            renderer.Enabled = value;
    }

    public void SetMainColor(Color color) => _mainRenderer.Material.Color = color;

    /// <summary>Freezes or frees the ball. Either way it is at rest afterwards.</summary>
    public void SetInteractive(bool value)
    {
        if (!value && IsInteractive)
            LastNonZeroVelocity = _velocity;
        IsFrozenByPause = false;
        _rbody.IsKinematic = !value;
        _rbody.Simulated = value;
        _rbody.Velocity = Vector2.Zero;
        _collider.Enabled = value;
    }

    /// <summary>Freezes a ball that is in play. Whoever freezes or frees it next takes it over from the pause.</summary>
    public void FreezeForPause()
    {
        if (!IsInteractive || !SceneObject.ActiveInHierarchy)
            return;
        SetInteractive(false);
        IsFrozenByPause = true;
    }

    /// <summary>Drops whatever a piece had planned for the ball.</summary>
    public void StopCarrying()
    {
        CurrentMovementTween?.Kill();
        StopAllRoutines();
    }

    public void ForceDestroy()
    {
        SceneObject.Release();
        ReleasedNoContext?.Invoke();
        Removed?.Invoke(this);
    }

    public void DestroyWithContext()
    {
        SceneObject.Release();
        ReleasedWithContext?.Invoke();
        Removed?.Invoke(this);
    }

    protected override void OnCreated()
    {
        _rbody = GetComponent<Body2D>();
        _collider = GetComponent<Collider2D>();
        _renderers = GetComponentsInChildren<Renderer>();
        _templateColor = _mainRenderer.SharedMaterial.Color;
        OwnerInfo = new CombatOwnerInfo(CombatTeam.Player);
    }

    // Nothing of a copy's last use may show in its next one.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        SetMainColor(_templateColor);
        CurrentMovementTween?.Kill();
        IsFrozenByPause = _overrideVelocityThisFrame = false;
        _velocity = _addedVelocity = Vector3.Zero;
    }
}
