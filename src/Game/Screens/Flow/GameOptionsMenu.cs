/*
 * Shows the player's sound, music and haptics settings as toggles and changes them through
 * GameOptionsService, which holds the actual state. Each opening starts with the panel closed and
 * the toggles read afresh from the service. The buttons respond only from the end of the show
 * animation to the start of the hide one, and each click writes the service's answer back to its
 * toggle.
 */
using QuillonTools.Menus;
using QuillonTools.Menus.Utils;

namespace Menus;

/// <summary>The options button, and its panel of switches for sound, music and haptics.</summary>
public sealed class GameOptionsMenu : Menu<GameOptionsMenu>
{
    [Serialized, Required]
    private MenuButton _soundBt = null!;

    [Serialized, Required]
    private MenuButton _musicBt = null!;

    [Serialized, Required]
    private MenuButton _hapticBt = null!;

    [Serialized, Required]
    private MenuButton _optionsButton = null!;

    /// <summary>On while the sound is muted.</summary>
    [Serialized, Required]
    private Toggle _soundToggle = null!;

    /// <summary>On while the music is muted.</summary>
    [Serialized, Required]
    private Toggle _musicToggle = null!;

    /// <summary>
    /// Unlike the two toggles above, this one is on while its feature is enabled.
    /// </summary>
    [Serialized, Required]
    private Toggle _hapticToggle = null!;

    [Serialized, Required]
    private Toggle _optionsTgl = null!;

    [Serialized, Required]
    private SceneObject _panel = null!;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        OpenPanel(false);
        _soundToggle.IsOn = GameOptionsService.IsSoundMuted;
        _musicToggle.IsOn = GameOptionsService.IsMusicMuted;
        _hapticToggle.IsOn = GameOptionsService.HapticsEnabled;
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        _optionsButton.Clicked += TogglePanel;
        _soundBt.Clicked += ToggleSound;
        _musicBt.Clicked += ToggleMusic;
        _hapticBt.Clicked += ToggleHaptics;
    }

    /// <summary>
    /// Undoes each subscription of OnShowEnd; one left behind would run its handler twice per click
    /// after the next opening, and a double toggle cancels itself.
    /// </summary>
    protected override void OnHideStart()
    {
        base.OnHideStart();
        _optionsButton.Clicked -= TogglePanel;
        _soundBt.Clicked -= ToggleSound;
        _musicBt.Clicked -= ToggleMusic;
        _hapticBt.Clicked -= ToggleHaptics;
    }

    /// <summary>
    /// The panel's own active flag is the only record of whether it is open.
    /// </summary>
    private void TogglePanel() => OpenPanel(!_panel.ActiveSelf);

    private void OpenPanel(bool open)
    {
        _panel.SetActive(open);
        _optionsTgl.IsOn = open;
    }

    /// <summary>
    /// The returned value goes straight to the toggle, so it must mean the same as IsSoundMuted.
    /// </summary>
    private void ToggleSound() => _soundToggle.IsOn = GameOptionsService.ToggleSound();

    private void ToggleMusic() => _musicToggle.IsOn = GameOptionsService.ToggleMusic();

    private void ToggleHaptics() => _hapticToggle.IsOn = GameOptionsService.ToggleHaptics();
}
