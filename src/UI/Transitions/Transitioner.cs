namespace QuillonTools.Menus.Transitions;

/// <summary>The screen curtain: covers the screen, and blocks touches, while the game changes level.</summary>
[Requires<CanvasGroup>]
public sealed class Transitioner : SceneBehaviour
{
    public enum EMode
    {
        ColorFade,
        SpriteMask,
    }

    public const float INIT_DELAY = 0.5f;

    [Serialized]
    private EMode _mode;

    [Serialized]
    private bool _startClosed = true;

    [Serialized]
    private bool _autoOpenAtStart = true;

    [Serialized]
    private bool _hideAllMenusOnClosed = true;

    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private Color _color = Color.Black;

    [Serialized]
    private float _closeDuration = 0.5f;

    [Serialized]
    private Curve? _closeCurve;

    [Serialized]
    private float _openDuration = 0.5f;

    [Serialized]
    private Curve? _openCurve;

    private Action? _onClosed;
    private Action? _onOpened;
    private bool _isBusy;
    private bool _isClosing;
    private bool _wasAsked;

    public event Action? OnClosed;
    public event Action? OnOpened;

    public static Transitioner Instance { get; private set; } = null!;
    public static bool Exists => Instance.IsAlive();

    public bool IsOpened { get; private set; }

    private UiFader? Fader => field ??= FindComponentInChildren<UiFader>(includeInactive: true);
    private UiSizeAnimator? SizeAnimator => field ??= FindComponentInChildren<UiSizeAnimator>(includeInactive: true);
    private CanvasGroup CanvasGroup => field ??= GetComponent<CanvasGroup>();

    /// <summary>The child that draws the curtain in its mode; none, with an error logged, if it lacks one.</summary>
    private CurtainLook? Look
    {
        get
        {
            var look = _mode == EMode.SpriteMask ? (CurtainLook?)SizeAnimator : Fader;
            if (look is null)
                EngineLog.Error($"The curtain {Name} has no child for its mode {_mode}.");
            return look;
        }
    }

    /// <summary>Covers the screen and calls back once it is covered. An opening in progress turns round.</summary>
    public void Close(Action? onEnd = null)
    {
        // An opening that began on an open curtain shows nothing, so there is nothing to turn round from.
        var turnRound = _isBusy && !_isClosing && CanvasGroup.Alpha > 0f;
        (_onClosed, _onOpened) = (onEnd, null);
        Block(true);
        Begin(closing: true);
        // A curtain with nothing to draw is closed at once, so that whoever waits for it goes on.
        if (Look is { } look)
            look.Play(close: true, _closeCurve, Closed, turnRound);
        else
            Closed();
    }

    /// <summary>Reveals the screen and calls back once it is revealed. A closing in progress turns round.</summary>
    public void Open(Action? onEnd = null)
    {
        var turnRound = _isBusy && _isClosing;
        (_onClosed, _onOpened) = (null, onEnd);
        EngineLog.Info("Transition open");
        Begin(closing: false);
        if (Look is { } look)
            look.Play(close: false, _openCurve, Opened, turnRound);
        else
            Opened();
    }

    public void Closed()
    {
        _isBusy = false;
        IsOpened = false;
        OneShot.Run(ref _onClosed);
        OnClosed?.Invoke();
        if (_hideAllMenusOnClosed && MenuManager.Exists)
            MenuManager.Instance.HideAllMenusImmediately();
    }

    /// <summary>Pushes the colour, sprite and durations into both looks, after a designer has changed them.</summary>
    public void ApplySettings()
    {
        Fader?.Setup(_color, _closeDuration, _openDuration);
        SizeAnimator?.Setup(_sprite, _color, _closeDuration, _openDuration);
        ActivateLook();
        _autoOpenAtStart &= _startClosed;
    }

    protected override void OnCreated()
    {
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStarted() => StartRoutine(Starting());

    private IEnumerator Starting()
    {
        if (!_startClosed || _wasAsked)
            yield break;

        Block(true);
        Look?.CloseInstantly();
        yield return WaitFor.Seconds(INIT_DELAY);

        // Once the game has taken charge of the curtain, opening it would cost a waiting step its callback.
        if (_autoOpenAtStart && !_wasAsked)
            Open();
    }

    private void Opened()
    {
        _isBusy = false;
        IsOpened = true;
        Block(false);
        OneShot.Run(ref _onOpened);
        OnOpened?.Invoke();
    }

    private void Begin(bool closing)
    {
        _isBusy = _wasAsked = true;
        _isClosing = closing;
        ActivateLook();
    }

    private void ActivateLook()
    {
        Fader?.SceneObject.SetActive(_mode == EMode.ColorFade);
        SizeAnimator?.SceneObject.SetActive(_mode == EMode.SpriteMask);
    }

    private void Block(bool blocked)
    {
        CanvasGroup.Alpha = blocked ? 1f : 0f;
        CanvasGroup.TakesTouches = blocked;
    }
}
