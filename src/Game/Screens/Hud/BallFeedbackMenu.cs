/*
 * Ties a set of animations to the combo's hit event for as long as the menu is enabled.
 */
using QuillonTools.Menus;
using QuillonTools.Menus.Animations;

namespace Menus;

/// <summary>Plays its animations at every hit that counts for the combo.</summary>
public sealed class BallFeedbackMenu : Menu<BallFeedbackMenu>
{
    [Serialized]
    private AnimationPlayer[] _hitAnimations = [];

    /// <summary>
    /// The ball is unused; the parameter is there to fit the event's signature.
    /// </summary>
    public void PlayHitFeedback(Ball ball)
    {
        foreach (var animation in _hitAnimations)
            animation.Play();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ComboOnHit.HitCombo += PlayHitFeedback;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ComboOnHit.HitCombo -= PlayHitFeedback;
    }
}
