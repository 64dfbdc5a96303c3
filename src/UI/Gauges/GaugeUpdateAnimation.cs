namespace SmarterKiln.UI;

/// <summary>Answers each update of a gauge with an animator trigger and, a moment later, a particle effect.</summary>
public sealed class GaugeUpdateAnimation : GaugeAddOn
{
    public string UpdatePropertyName = "Update";

    [Serialized]
    private Animator? _anim;

    [Serialized]
    private ParticleSystem? _effect;

    [Serialized]
    private float _effectDelay = 0.2f;

    public void PlayUpdate()
    {
        _anim?.SetTrigger(UpdatePropertyName);
        if (_effect.IsAlive() && Gauge.CurrentValue > 0f)
            Delayer.Delay(this, _effectDelay, PlayEffect);
    }

    protected override void OnGaugeUpdated() => PlayUpdate();

    private void PlayEffect()
    {
        _effect?.FindComponent<ScaleFxToFillImage>()?.UpdateTransform();
        _effect?.Play(withChildren: true);
    }
}
