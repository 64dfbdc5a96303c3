/*
 * Checks that a sequence player runs its steps one after the other, reports the end once, and
 * stays silent without steps.
 */
using QuillonTools.Menus.Animations;

namespace UITests;

public sealed class SequencePlayerTests : UiTest
{
    [Fact]
    public void Sequence_player_plays_its_steps_in_turn_and_reports_the_end_once_after_the_last()
    {
        var player = SpawnElement("CanvasGroup:, AnimationSequencePlayer: { playOnEnable: false }")
            .GetComponent<AnimationSequencePlayer>();
        player.OnEndCallBack += Note("end");
        var fade = Animation("duration: 0.4", "{ type: AnimationFadeModule }");

        player.Play([Animation("duration: 0.4"), fade]);
        // At 0.5 s the first step has ended at scale 3 and the fade is still running, so no end
        // may be reported. Both are over at 0.8 s.
        Host.Run(0.5f);
        Assert.Equal(3f, player.Transform.LocalScale.X);
        Assert.Empty(Calls);

        Host.Run(0.5f);
        Assert.Equal(["end"], Calls);
    }

    [Fact]
    public void Sequence_player_without_steps_does_nothing()
    {
        var player = SpawnElement("AnimationSequencePlayer:").GetComponent<AnimationSequencePlayer>();
        player.OnEndCallBack += Note("end");
        Host.Run(0.5f);

        player.Play(null);
        Host.Run(0.5f);
        Assert.Empty(Calls);
    }
}
