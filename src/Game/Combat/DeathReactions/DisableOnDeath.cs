/// <summary>Hides a renderer when the hit-point owner on its object, or above it, dies.</summary>
[Requires<Renderer>]
public sealed class DisableOnDeath : SceneBehaviour
{
    private IHaveHp? _internalHaveHp;

    protected override void OnCreated()
    {
        _internalHaveHp = FindComponentInParent<IHaveHp>();
        _internalHaveHp?.Hp.MinReached += OnDeath;
    }

    protected override void OnEnabled() => GetComponent<Renderer>().Enabled = true;

    protected override void OnDestroyed() => _internalHaveHp?.Hp.MinReached -= OnDeath;

    private void OnDeath() => GetComponent<Renderer>().Enabled = false;
}
