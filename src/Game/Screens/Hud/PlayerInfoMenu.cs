/*
 * Ties the player's health and experience to the gauges on the screen. OnShowStart fills them from
 * the current values and then subscribes through Watch; OnHideEnd unsubscribes, so they stay live
 * during the hide. The gauge handlers read the player's current values and not the event's
 * argument, while OnLevelUp uses the level it is given. Orbs take a separate path: MoveToXpBar
 * flies them to the bar, and Arrive runs the caller's action and redraws the bar.
 */
using QuillonTools.Menus;
using QuillonTools.Menus.Animations;
using SmarterKiln.UI;

namespace Menus;

/// <summary>The main screen of play: the experience bar, the hurt flash and the dark backdrop of power-up choices.</summary>
public sealed class PlayerInfoMenu : Menu<PlayerInfoMenu>
{
    private const float OrbArrivalDepth = 10f;

    [Serialized, Required]
    private Image _bkg = null!;

    [Serialized, Required]
    private SceneObject _hp = null!;

    [Serialized, Required]
    private SceneObject _xp = null!;

    [Serialized, Required]
    private GaugeContinousUI _hpGauge = null!;

    [Serialized, Required]
    private XpUI _xpUI = null!;

    [Serialized, Required]
    private RectTransform _hitBkg = null!;

    [Serialized, Required]
    private AnimationSettings _hitBkAnimationSettings = null!;

    [Serialized]
    private Label? _stageText;

    [Serialized, Required]
    private SceneObject _levelupAddonEffect = null!;

    [Serialized, Required]
    private AnimationPlayer _levelupAddonEffectAnimation = null!;

    private AnimationInstance? _hitBkgAnimation;

    // Kept because the player may be gone, or be another one, by the time the screen is hidden.
    private (StatPoolValue Hp, ExperienceHandler Xp)? _watched;

    public XpUI XpUI => _xpUI;

    private static StatPoolValue Hp => Player.Instance.PlayerAvatar.Hp;
    private static ExperienceHandler Xp => Player.Instance.XpLevel;

    public void SetActivebkg(bool value) => _bkg.Enabled = value;

    public void SetActiveHp(bool value) => _hp.SetActive(value);

    public void SetActiveXp(bool value) => _xp.SetActive(value);

    /// <summary>Flies an object of the world to the bar, calls back and refreshes the bar; at once while hidden.</summary>
    public void MoveToXpBar(int amount, Transform moving, float duration, Action? action)
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(FlyToXpBar(moving, duration, action));
        else
            Arrive(action);
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _hpGauge.Init(Hp.Value, Hp.Max);
        OnHpChange(Hp.Value);
        _xpUI.Initialise();
        _xpUI.UpdateXp(Xp.NormalizedExperience);
        OnLevelUp(Xp.Level);
        SetActivebkg(false);
        SetActiveHp(false);
        SetActiveXp(true);
        // OnLevelUp above also switches this effect on, so it has to go off after that call, or
        // every opening would look like a level-up.
        _levelupAddonEffect.SetActive(false);
        Watch();
        _hitBkg.SceneObject.SetActive(false);
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        StopWatching();
    }

    private void Watch()
    {
        // A show that cuts a hide short finds the last subscriptions still there.
        StopWatching();
        _watched = (Hp, Xp);
        Hp.Changed += OnHpChange;
        Hp.Damaged += OnTakeDamage;
        Xp.LeveledUp += OnLevelUp;
        Xp.LeveledUp += OnCompleteLevel;
    }

    private void StopWatching()
    {
        if (_watched is not var (hp, xp))
            return;
        // Cleared so that a second call, such as the one Watch makes on a normal show, finds
        // nothing to remove.
        _watched = null;
        hp.Changed -= OnHpChange;
        hp.Damaged -= OnTakeDamage;
        xp.LeveledUp -= OnLevelUp;
        xp.LeveledUp -= OnCompleteLevel;
    }

    private void OnHpChange(float value) => _hpGauge.UpdateBar(Hp.Value);

    private void OnTakeDamage(Damage damage)
    {
        // A new hit during the flash puts the initial state back first, so the next animation does
        // not start from a half-played one.
        if (_hitBkgAnimation is { IsRunning: true })
            _hitBkgAnimation.Stop(restoreInitialState: true);
        _hitBkg.SceneObject.SetActive(true);
        _hitBkgAnimation = AnimationService.Play(
            _hitBkg,
            _hitBkAnimationSettings,
            () => _hitBkg.SceneObject.SetActive(false)
        );
    }

    private void OnLevelUp(int level)
    {
        // Levels count from 0 in the data and from 1 on the bar: level 0 reads LEVEL 1.
        _xpUI.SetLevel(level + 1);
        _levelupAddonEffect.SetActive(true);
        _levelupAddonEffectAnimation.Play();
    }

    private void OnCompleteLevel(int level) => _xpUI.LevelComplete();

    private void OnXpChange(float value) => _xpUI.UpdateXp(Xp.NormalizedExperience);

    private IEnumerator FlyToXpBar(Transform moving, float duration, Action? action)
    {
        var start = moving.Position;
        // The UI camera turns the bar's place into a screen point, which then gets a fixed depth,
        // so that the player's camera can turn it into a world point on each frame.
        var onScreen = UICamera.mainInstance!.Cam.WorldToScreenPoint(_xpUI.CollectPosition).WithZ(OrbArrivalDepth);
        // If the object is destroyed in flight the loop ends early, but Arrive still runs, so the
        // action is not lost. A zero duration skips the loop and its division.
        for (var elapsed = 0f; elapsed < duration && moving.IsAlive(); elapsed += Time.Delta)
        {
            // The board's camera may move meanwhile.
            var target = Player.Instance.PlayerCamera.Camera.ScreenToWorldPoint(onScreen);
            moving.Position = Vector3.Lerp(start, target, elapsed / duration);
            yield return null;
        }

        Arrive(action);
    }

    private void Arrive(Action? action)
    {
        // The action goes first, so that any experience it adds is in the value that the bar then
        // shows.
        action?.Invoke();
        OnXpChange(0f);
    }
}
