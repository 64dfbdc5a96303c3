namespace QuillonTools.Menus.Animations;

/// <summary>Plays several animations in turn on its own element; the end is reported after the last.</summary>
public sealed class AnimationSequencePlayer : ElementAnimationPlayer
{
    public AnimationSettings?[]? AnimationsToPlay;

    public override void Play()
    {
        if (AnimationsToPlay is not null)
            AnimationService.Play(Rt, AnimationsToPlay, PlayEndCallback);
    }

    public void Play(AnimationSettings?[]? newAnimations)
    {
        AnimationsToPlay = newAnimations;
        Play();
    }
}
