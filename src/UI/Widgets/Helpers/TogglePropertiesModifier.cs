/// <summary>Base of the components that change a look to match the toggle on their object.</summary>
public abstract class TogglePropertiesModifier : SceneBehaviour
{
    private Toggle? _toggle;

    /// <summary>Finds a missing target and takes its present look as the look of the off state.</summary>
    public abstract void Reset();

    protected override void OnCreated()
    {
        _toggle = FindComponent<Toggle>();
        _toggle?.ValueChanged.AddListener(OnToggle);
    }

    protected override void OnEnabled() => OnToggle(false);

    protected abstract void ChangeOnToggle(Toggle tgl);

    private void OnToggle(bool _)
    {
        if (_toggle.IsAlive())
            ChangeOnToggle(_toggle);
    }
}
