/*
 * Listens to the MenuButton on the same object from creation to destruction and plays its one
 * sound on each Clicked event, so disabling this component alone does not silence it.
 */
using QuillonTools.AudioManager;

namespace QuillonTools.Menus.Utils;

/// <summary>Plays a sound when the button beside it is tapped.</summary>
public sealed class ButtonSound : SceneBehaviour
{
    [Serialized, Required]
    private AudioData _soundData = null!;

    private MenuButton? _button;

    protected override void OnCreated()
    {
        _button = GetComponent<MenuButton>();
        _button.Clicked += PlaySound;
    }

    protected override void OnDestroyed() => _button?.Clicked -= PlaySound;

    private void PlaySound() => AudioManager.AudioManager.Play(_soundData);
}
