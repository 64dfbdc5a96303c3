/*
 * Mirrors the player's count of pending level-ups while enabled, and runs the reward move when
 * asked. The count comes from PlayerLevelContext, first read directly and then through its event.
 * PlayRewardMoveAnimation leaves the animator's flag and the reward text on until ResetRewardMove
 * clears them, which OnEnabled also does.
 */
using QuillonTools.Menus.Animations;

/// <summary>The badge that counts pending level-ups, and moves to the middle of the screen to hand them out.</summary>
public sealed class LevelupCounter : SceneBehaviour
{
    private const string RewardMove = "RewardMove";
    private const float PauseAfterMove = 0.25f;

    [Serialized, Required]
    private Transform _main = null!;

    [Serialized, Required]
    private AnimationPlayer _levelupAnimation = null!;

    [Serialized]
    private Label? _counterText;

    [Serialized, Required]
    private ParticleSystem _effect = null!;

    [Serialized, Required]
    private Label _addonText = null!;

    [Serialized, Required]
    private Animator _animator = null!;

    [Serialized]
    private float _moveAnimDuration = 1f;

    private int _currentCount;

    public void OnLevelUp(int count)
    {
        var previous = _currentCount;
        _currentCount = count;
        _main.SceneObject.SetActive(count > 0);
        _counterText?.Text = $"x{count}";
        // Only a rise to a positive count is celebrated: 1 to 2 plays the effects, while 2 to 2 or
        // 2 to 1 just rewrites the text.
        if (previous >= count || count <= 0)
            return;
        _effect.Play();
        _levelupAnimation.Play();
    }

    /// <summary>Calls back also when the badge is not on the screen, but not once the level is gone.</summary>
    public void PlayRewardMoveAnimation(Action atEnd)
    {
        _animator.Enabled = true;
        _animator.SetBool(RewardMove, true);
        // With the default duration of 1 second, the bump and the text come at 1 s and atEnd at
        // 1.25 s.
        LevelScope.Delay(_moveAnimDuration, PlayRewardBumpAnimation);
        LevelScope.Delay(_moveAnimDuration, () => ShowRewardText(true));
        LevelScope.Delay(_moveAnimDuration + PauseAfterMove, atEnd);
    }

    public void PlayRewardBumpAnimation()
    {
        EngineLog.Info("play effect");
        _effect.Play(withChildren: true);
    }

    public void ShowRewardText(bool value) => _addonText.SceneObject.SetActive(value);

    public void ResetRewardMove()
    {
        ShowRewardText(false);
        _animator.SetBool(RewardMove, false);
    }

    protected override void OnEnabled()
    {
        ResetRewardMove();
        if (!Player.Instance.IsAlive())
            return;
        var context = Player.Instance.PlayerLevelContext;
        context.LevelCountUpdated += OnLevelUp;
        // The event tells only of later changes, so the present count is shown by hand.
        OnLevelUp(context.LevelupCountSinceLastRound);
    }

    protected override void OnDisabled()
    {
        if (Player.Instance.IsAlive())
            Player.Instance.PlayerLevelContext.LevelCountUpdated -= OnLevelUp;
    }
}
