/// <summary>A flash for each hit but the killing one. A flash that a death cuts short stays until the next enabling.</summary>
public abstract class FlashOnDamaged : DamageReaction
{
    [Serialized]
    private bool _resetOnTakingDamage;

    private Flash _flash = null!;

    protected abstract float Duration { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        RememberDefault();
        _flash = new Flash(this, Duration, Show);
        Hp.MinReached += _flash.Stop;
    }

    protected override void OnEnabled() => _flash.Reset();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Hp.MinReached -= _flash.Stop;
    }

    protected override void TakeDamage(Damage damage)
    {
        if (Hp.Value > 0f)
            _flash.Play(_resetOnTakingDamage);
    }

    protected abstract void RememberDefault();

    protected abstract void Show(bool flashing);
}
