/*
 * Shows a count by switching on the first units of a row of images and switching off the rest.
 * Init builds the row and opens the gauge to updates. Updates that come during a pause are
 * dropped, and resuming alone redraws nothing; the next update does.
 */
namespace SmarterKiln.UI;

/// <summary>A gauge of whole units, with one image for each.</summary>
public sealed class GaugeDiscreteUI : SceneBehaviour, IGaugeUI
{
    [Serialized]
    private bool autoInit;

    /// <summary>The first unit, of which the others are copies.</summary>
    [Serialized, Required]
    private Image baseHpUnit = null!;

    [Serialized]
    private int maxValue;

    private Image[] units = [];
    private bool _updateBar;

    public event Action? Updated;
    public event Action? Completed;

    public float CurrentValue { get; private set; }
    public float MaxValue => maxValue;
    public float NormalizedValue => maxValue == 0 ? 0f : CurrentValue / maxValue;

    public void Init(int value, int maxValue)
    {
        _updateBar = true;
        this.maxValue = maxValue;
        // The first entry is the template itself, so only its copies are destroyed.
        foreach (var unit in units.Skip(1))
            Destroy(unit.SceneObject);

        // A maximum of 0 still leaves the template in the row, where it is switched off.
        units = new Image[Math.Max(1, maxValue)];
        units[0] = baseHpUnit;
        for (var i = 1; i < units.Length; i++)
            units[i] = Instantiate(baseHpUnit, baseHpUnit.Transform.Parent);
        UpdateBar(value);
    }

    public void UpdateBar(int value)
    {
        if (!_updateBar)
            return;

        // With a maximum of 5, a value of 7 becomes 5, which lights units 0 to 4 and raises
        // Completed after Updated.
        CurrentValue = Math.Clamp(value, 0, maxValue);
        for (var i = 0; i < units.Length; i++)
            units[i].SceneObject.SetActive(i < CurrentValue);

        Updated?.Invoke();
        if (CurrentValue == maxValue)
            Completed?.Invoke();
    }

    public void EnableUpdate(bool value) => _updateBar = value;

    void IGaugeUI.UpdateBar(float value, float delta) => throw WholeUnitsOnly();

    void IGaugeUI.Init(float current, float max) => throw WholeUnitsOnly();

    protected override void OnCreated()
    {
        if (autoInit)
            Init(0, maxValue);
    }

    private static NotImplementedException WholeUnitsOnly() => new("A discrete gauge takes whole numbers only.");
}
