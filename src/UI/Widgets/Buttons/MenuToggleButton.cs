/*
 * Shows the state of TwoStateButton as one of two sprites: setting IsOn swaps the sprite alone,
 * while a tap or Press also plays the toggle animation.
 */
using QuillonTools.Menus.Animations;

namespace QuillonTools.Menus.Utils;

/// <summary>A button that swaps between an on sprite and an off sprite.</summary>
public sealed class MenuToggleButton : TwoStateButton
{
    [Serialized, Required]
    private Image _image = null!;

    [Serialized]
    private Sprite? _spriteOn;

    [Serialized]
    private Sprite? _spriteOff;

    [Serialized]
    private AnimationPlayer? _toggleAnimation;

    public override void SetInstantly(bool state) => _image.Sprite = state ? _spriteOn : _spriteOff;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Draws the starting state, since the IsOn setter returns early when the value is
        // unchanged.
        SetInstantly(IsOn);
    }

    protected override void Animate(bool state)
    {
        SetInstantly(state);
        _toggleAnimation?.Play();
    }
}
