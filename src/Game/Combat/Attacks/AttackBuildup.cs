/// <summary>Shows an enemy winding up: the turns left, an animator flag, and an effect near the end of the count.</summary>
public sealed class AttackBuildup : SceneBehaviour
{
    public const string BUILDUP_BOOL_NAME = "Buildup";

    [Serialized]
    private Animator? _anim;

    [Serialized]
    private int _remainingTurnEffectTreshold = 1;

    [Serialized]
    private ParticleSystem? _effect;

    /// <summary>Hidden at creation; the animator shows it.</summary>
    [Serialized, Required]
    private SceneObject _display = null!;

    [Serialized, Required]
    private Label _displayRemainingTurnText = null!;

    public void Buildup(int nextAttackTurnCount)
    {
        EngineLog.Info($"next attack is in {nextAttackTurnCount} turn");
        _displayRemainingTurnText.Text = $"{nextAttackTurnCount}";
        _anim?.SetBool(BUILDUP_BOOL_NAME, true);
        if (nextAttackTurnCount <= _remainingTurnEffectTreshold)
            _effect?.Play();
    }

    public void StopBuildingup()
    {
        _anim?.SetBool(BUILDUP_BOOL_NAME, false);
        _effect?.Stop();
    }

    protected override void OnCreated() => _display.SetActive(false);
}
