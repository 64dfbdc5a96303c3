/*
 * Fires a threshold when the gauge's normalised value falls from above it to it or below.
 * OnGaugeUpdated compares the new value with _lastValue, kept from the previous update, and
 * Treshold.Fire then sets the trigger, the colour or both. Initialise has to hand over the
 * animator and the text first, or Fire has nothing to act on.
 */
using SmarterKiln.UI;

/// <summary>Recolours a text and triggers an animator as the gauge on its object falls through thresholds.</summary>
public sealed class HpUIFeedbacks : GaugeAddOn
{
    [Serialized, Required]
    private Label _text = null!;

    [Serialized]
    private Animator? _animator;

    [Serialized]
    private Treshold[] _tresholds = [];

    private float _lastValue;
    private Color _defaultTextColor;
    private bool _isInit;

    protected override void OnEnabled()
    {
        // Done once, before a threshold can recolour the text, so a later enabling does not take a
        // threshold's colour for the default.
        if (!_isInit)
        {
            _isInit = true;
            _defaultTextColor = _text.Color;
            foreach (var treshold in _tresholds)
                treshold.Initialise(_animator, _text);
        }

        base.OnEnabled();
        _text.Color = _defaultTextColor;
        OnGaugeUpdated();
    }

    protected override void OnGaugeUpdated()
    {
        var value = Gauge.NormalizedValue;
        foreach (var treshold in _tresholds)
        {
            // With Value 0.3, a fall from 0.5 to 0.3 fires and a further fall to 0.2 does not. One
            // drop can fire several thresholds.
            if (_lastValue > treshold.Value && value <= treshold.Value)
                treshold.Fire();
        }

        _lastValue = value;
    }

    /// <summary>A normalised value of the gauge, and what happens when the gauge falls to it.</summary>
    [Serializable]
    public sealed class Treshold
    {
        public float Value;
        public bool UseAnimation;
        public string AnimationTrigger = "";
        public bool UseColorText;
        public Color TextColor;

        private Animator? _animator;
        private Label? _text;

        internal void Initialise(Animator? animator, Label text) => (_animator, _text) = (animator, text);

        internal void Fire()
        {
            if (UseAnimation)
                _animator?.SetTrigger(AnimationTrigger);
            if (UseColorText)
                _text?.Color = TextColor;
        }
    }
}
