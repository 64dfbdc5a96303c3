/// <summary>Makes a burning enemy's material pulse.</summary>
[Requires<AilmentReceiver>]
public sealed class IgniteStateEffect : SceneBehaviour
{
    /// <summary>
    /// Both the wait between two paints and the step of _timer, in seconds; the two must stay equal
    /// for the pulse to keep its pace.
    /// </summary>
    public const float UPDATE_DELAY = 0.05f;

    private readonly WaitFor _waitDelay = WaitFor.Seconds(UPDATE_DELAY);

    [Serialized, Required]
    private Renderer _renderer = null!;

    [Serialized]
    private string _colorPropertyName = Material.BaseColorName;

    [Serialized]
    private Color _igniteColor = Color.Red;

    [Serialized]
    private float _frequency = 1f;

    private AilmentReceiver _receiver = null!;
    /// <summary>
    /// The colour to return to, read once at creation before anything here has painted over it.
    /// </summary>
    private Color _defaultColor;
    private Routine? _colorAnimCoroutine;
    private float _timer;

    public void OnReceiveAilment(AilmentEffect effect)
    {
        // A second fire keeps the running pulse rather than cutting it back to the default colour.
        if (effect is not IgniteEffect || _colorAnimCoroutine is { IsRunning: true })
            return;
        _timer = 0f;
        _colorAnimCoroutine = StartRoutine(PlayColorAnim());
    }

    public void OnRemovedAilment(AilmentEffect effect)
    {
        // The receiver raises its event while the ailment is still in its list, so the leaving one
        // is passed along to be left out. Otherwise it would find itself and the pulse would never
        // stop.
        if (effect is not IgniteEffect || _receiver.Has(AilmentType.Ignite, effect))
            return;
        StopRoutine(_colorAnimCoroutine);
        this.DelayOneFrame(() => Paint(_defaultColor));
    }

    public IEnumerator PlayColorAnim()
    {
        while (true)
        {
            // At a frequency of 1 the sine is 0 at the start (default colour), 1 after 0.5 s
            // (ignite colour) and 0 again after 1 s. It is negative for the second after that, so
            // the weight given to Lerp runs from -1 to 1.
            Paint(Color.Lerp(_defaultColor, _igniteColor, MathF.Sin(_frequency * MathF.PI * _timer)));
            yield return _waitDelay;
            _timer += UPDATE_DELAY;
        }
    }

    protected override void OnCreated()
    {
        _receiver = GetComponent<AilmentReceiver>();
        _receiver.AilmentReceived += OnReceiveAilment;
        _receiver.AilmentRemoved += OnRemovedAilment;
        _defaultColor = _renderer.Material.GetColor(_colorPropertyName);
    }

    protected override void OnDestroyed()
    {
        _receiver.AilmentReceived -= OnReceiveAilment;
        _receiver.AilmentRemoved -= OnRemovedAilment;
    }

    private void Paint(Color color) => _renderer.Material.SetColor(_colorPropertyName, color);
}
