/// <summary>Shows one of several objects, by the share of its owner's hit points that is left.</summary>
[Requires<IHaveHp>]
public sealed class ChangeStateFromHp : SceneBehaviour
{
    /// <summary>In ascending order of threshold.</summary>
    [Serialized, Required]
    private HpState[] _states = [];

    private IHaveHp _hp = null!;

    /// <summary>Replaces the states by evenly spaced ones that have no object yet.</summary>
    public void AutoGenerateStateInEditor(int count) =>
        _states = [.. Enumerable.Range(0, count).Select(i => new HpState { HpTreshold = i / (float)count })];

    /// <summary>Leaves only the last state's object active, as an unhurt owner shows it.</summary>
    public void ShowLastStateInEditor() => Show(_states.Length - 1);

    protected override void OnCreated()
    {
        _hp = GetComponent<IHaveHp>();
        _hp.Hp.Changed += OnHpChanged;
    }

    protected override void OnDestroyed() => _hp.Hp.Changed -= OnHpChanged;

    private void OnHpChanged(float value)
    {
        var index = _states.Length - 1;
        while (index > 0 && _states[index].HpTreshold > _hp.Hp.GetPercentage())
            index--;
        Show(index);
    }

    // The chosen object is not switched off in between, which would restart its effects at every hit.
    private void Show(int index)
    {
        foreach (var state in _states)
            state.StateObject?.SetActive(state.StateObject == _states[index].StateObject);
    }

    [Serializable]
    public struct HpState
    {
        [Range(0f, 1f)]
        public float HpTreshold;
        public SceneObject? StateObject;
    }
}
