using Menus;

/// <summary>A piece of experience on its way from a dead enemy to the experience bar.</summary>
public sealed class XpOrb : SceneBehaviour
{
    private const float SCALE_TO_UI_FACTOR = 0.5f;

    [Serialized]
    private float _collectUIDuration = 1f;

    [Serialized]
    private float _originalScale = 1f;

    [Serialized]
    private AudioData? _collectSound;

    private Tween? _shrinking;

    public float CollectDuration => _collectUIDuration;

    public int XpValue { get; set; }

    public void SetXpGain(int value) => XpValue = value;

    /// <summary>For tools: takes the present scale as the one at rest.</summary>
    public void Reset() => _originalScale = Transform.LocalScale.X;

    public void Collect()
    {
        // An orb outlives its level by a frame, and the player whose bar it would fill does not.
        if (LevelScope.IsBetweenLevels)
            return;

        _shrinking = Transform.TweenScale(_originalScale * SCALE_TO_UI_FACTOR, _collectUIDuration);
        PlayerInfoMenu.Instance.MoveToXpBar(XpValue, Transform, _collectUIDuration, Arrive);
    }

    protected override void OnEnabled() => Transform.LocalScale = new Vector3(_originalScale);

    protected override void OnDisabled() => _shrinking?.Kill();

    private void Arrive()
    {
        if (LevelScope.IsBetweenLevels)
            return;

        Player.Instance.XpLevel.AddToProgression(XpValue);
        LevelController.Instance.ConsumeXp(XpValue);
        if (_collectSound is not null)
            AudioManager.Play(_collectSound);
        SceneObject.Release();
    }
}
