using QuillonTools.Menus;

namespace Menus;

/// <summary>Holds the badge of the level-ups that still wait for their power-up choice.</summary>
public sealed class LevelupCounterMenu : Menu<LevelupCounterMenu>
{
    private const float FadeDuration = 0.15f;

    [Serialized, Required]
    private LevelupCounter _levelupCounter = null!;

    [Serialized, Required]
    private CanvasGroup _levelupCounterCanvasGroup = null!;

    public LevelupCounter LevelupCounter => _levelupCounter;

    public void ShowLevelUpCounter(bool value) => _levelupCounterCanvasGroup.TweenAlpha(value ? 1f : 0f, FadeDuration);
}
