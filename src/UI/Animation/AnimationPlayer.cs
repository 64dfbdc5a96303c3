/*
 * Passes its animation to AnimationService, with PlayEndCallback to run at the end.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Plays one animation on its own element.</summary>
public sealed class AnimationPlayer : ElementAnimationPlayer
{
    public AnimationSettings? AnimationToPlay;
    public bool OverrideDelay;
    public float Delay;

    public override void Play()
    {
        if (AnimationToPlay.IsAlive())
            AnimationService.Play(Rt, AnimationToPlay, OverrideDelay ? Delay : 0f, PlayEndCallback);
    }

    public void Play(AnimationSettings? newAnimation)
    {
        // Stored first, so later calls without an argument, and the delay override, apply to the
        // new animation.
        AnimationToPlay = newAnimation;
        Play();
    }
}
