/*
 * Switches the Actionable that it finds on being enabled to _resetState whenever the level
 * controller raises NewRoundStarted. The subscription ends with OnDisabled, so a piece that is
 * disabled when the event comes is not switched by it.
 */
using QuillonTools.Core.Attributes;

/// <summary>Puts its piece into a chosen state after each pinball round.</summary>
[Requires<Actionable>, ScriptExecutionOrder(1)]
public sealed class ResetActionableOnNewRound : SceneBehaviour
{
    [Serialized]
    private bool _resetState;

    private Actionable? _actionable;

    protected override void OnEnabled()
    {
        _actionable = FindComponent<Actionable>();
        LevelController.Instance?.NewRoundStarted += ResetActionable;
    }

    protected override void OnDisabled() => LevelController.Instance?.NewRoundStarted -= ResetActionable;

    private void ResetActionable()
    {
        if (_actionable.IsAlive())
            _actionable.Switch(_resetState);
    }
}
