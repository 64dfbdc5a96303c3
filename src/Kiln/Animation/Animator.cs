namespace Kiln;

/// <summary>
/// Plays the states of a graph on its object and that object's parts, steered by named parameters. A parameter that no
/// state reads is simply kept. Switching the animator off leaves the pose, and forgets the state and the parameters.
/// </summary>
public sealed partial class Animator : Component, IValidated
{
    private static readonly Roster<Animator> Running = new();

    private readonly Dictionary<string, float> _parameters = [];

    [Serialized]
    private AnimatorGraph? _graph;

    /// <summary>The factor on its clock; 0 freezes it.</summary>
    [field: Serialized]
    public float Speed { get; set; } = 1f;

    /// <summary>Ignores the engine's time scale.</summary>
    [field: Serialized]
    public bool RealTime { get; set; }

    /// <summary>Sets a flag that stays up until a state is entered by it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    /// <summary>A flag's value, or whether a trigger is still waiting.</summary>
    public bool GetBool(string name) => GetFloat(name) != 0f;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public IEnumerable<string> Validate()
    {
        var rig = new Rig();
        Bind(rig);
        return rig.Problems.Distinct();
    }

    internal static void Frame()
    {
        foreach (Animator animator in Running)
            animator.Advance((animator.RealTime ? Time.UnscaledDelta : Time.Delta) * MathF.Max(animator.Speed, 0f));
    }

    // Bound this early so that the rest pose is the designer's, not what a tween has made of it.
    protected override void OnCreated() => _ = States;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled()
    {
        Running.Remove(this);
        _parameters.Clear();
        (_current, _started) = (null, false);
    }
}
