/// <summary>The hit-point bar over its owner, shown once the owner is hurt and hidden when it dies.</summary>
[Requires<IHaveHp>]
public sealed class HpDisplay : SceneBehaviour
{
    [Serialized, Required]
    private SceneObject _hpDisplay = null!;

    [Serialized, Required]
    private GaugeContinousUI _gauge = null!;

    [Serialized]
    private bool _activateEvenAtFullHp;

    private StatPoolValue _hp = null!;

    public void ShowDisplay(bool value) => _hpDisplay.SetActive(value);

    /// <summary>
    /// Subscribes at each enabling and unsubscribes at each disabling, so an object that is
    /// switched off and on again does not handle a hit twice.
    /// </summary>
    protected override void OnEnabled()
    {
        _hp = GetComponent<IHaveHp>().Hp;
        _hp.Damaged += TakeDamage;
        _hp.MinReached += Die;
        _hp.Initialised += OnHpSetup;
        _hp.Changed += OnChange;
        ShowDisplay(_activateEvenAtFullHp || _hp.GetPercentage() < 1f);
        OnHpSetup();
    }

    protected override void OnDisabled()
    {
        _hp.Damaged -= TakeDamage;
        _hp.MinReached -= Die;
        _hp.Initialised -= OnHpSetup;
        _hp.Changed -= OnChange;
    }

    private void OnHpSetup() => _gauge.Init(_hp.Max, _hp.Max);

    private void TakeDamage(Damage damage)
    {
        // The killing hit comes through here as well and shows the bar; Die hides it again only
        // because the pool raises MinReached after Damaged.
        ShowDisplay(true);
        OnChange(_hp.Value);
    }

    /// <summary>
    /// Reads the pool rather than the argument, so the gauge gets the latest value even if an
    /// earlier listener has changed it.
    /// </summary>
    private void OnChange(float value) => _gauge.UpdateBar(_hp.Value, 0f);

    private void Die() => ShowDisplay(false);
}
