/*
 * Toggles two clocks together, TimeMaster and CustomTimeMaster, and matches the buttons and the
 * mask to the result. Both buttons call the same TogglePause, so the direction depends on the
 * clocks and not on the button. While the menu is shown, a pause of CustomTimeMaster from
 * elsewhere locks the pause button, and its resumption unlocks it.
 */
using QuillonTools.Menus;
using QuillonTools.Menus.Utils;

namespace Menus;

/// <summary>A button that stops both the engine's and the game's time, and one that lets them go on.</summary>
public sealed class PauseMenu : Menu<PauseMenu>
{
    [Serialized, Required]
    private MenuButton _pauseButton = null!;

    [Serialized, Required]
    private MenuButton _playButton = null!;

    [Serialized]
    private SceneObject? _mask;

    public void TogglePause()
    {
        TimeMaster.TogglePause();
        CustomTimeMaster.SetTimeScale(CustomTimeMaster.IsPaused ? 1f : 0f);
        // Undoes the lock that LockPauseButton sets if the line above raises Paused, so it has to
        // come after that line.
        UnlockPauseButton();
        ShowPaused(TimeMaster.CurrentScale == 0f);
    }

    public void Play() => TogglePause();

    protected override void OnShowStart()
    {
        base.OnShowStart();
        ShowPaused(false);
        CustomTimeMaster.Paused += LockPauseButton;
        CustomTimeMaster.Resumed += UnlockPauseButton;
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        _pauseButton.Clicked += TogglePause;
        _playButton.Clicked += TogglePause;
        _playButton.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Also covers a hide before OnShowEnd: removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnHideStart()
    {
        base.OnHideStart();
        CustomTimeMaster.Paused -= LockPauseButton;
        CustomTimeMaster.Resumed -= UnlockPauseButton;
        _pauseButton.Clicked -= TogglePause;
        _playButton.Clicked -= TogglePause;
    }

    private void ShowPaused(bool paused)
    {
        _mask?.SetActive(paused);
        _playButton.SceneObject.SetActive(paused);
    }

    private void LockPauseButton() => _pauseButton.IsInteractable = false;

    private void UnlockPauseButton() => _pauseButton.IsInteractable = true;
}
