namespace Kiln;

/// <summary>The states of an <see cref="Animator"/>, each with its motion and the rule by which it is entered.</summary>
public sealed class AnimatorGraph : DataAsset, IValidated
{
    /// <summary>The state that plays when nothing else does. Without it, that is the rest pose.</summary>
    public const string IdleState = "Idle";

    /// <summary>A state to play first whenever the animator is switched on.</summary>
    public string? Start;

    /// <summary>Where several could be entered, the one that is listed first is.</summary>
    public Dictionary<string, AnimatorState> States = [];

    public IEnumerable<string> Validate() =>
        States
            .Values.SelectMany(state => state.From.Append(state.Then))
            .Append(Start)
            .Where(name => name is not (null or IdleState) && !States.ContainsKey(name))
            .Select(name => $"There is no state '{name}'.");
}
