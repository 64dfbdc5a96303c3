/*
 * Checks which state an Animator is in frame by frame, under triggers, conditions, locks and
 * fades. The constructor runs before each test case, spawns one graph that all tests share, and
 * lets its start state pass so that they begin in Idle. Most tests then set parameters and compare
 * the names that Record gathers with an expected sequence.
 */
namespace Kiln.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // State lengths are counted in these steps. One of 0.09 is used up during its second step
        // and gives way on the third, so it shows for two frames.
        Host.FrameSeconds = 0.05f;
        _animator = Spawn<Animator>(
            """
            components:
              Bell:
              Animator:
                graph:
                  start: Spawn
                  states:
                    Spawn: { length: 0.09, keys: { grow: [0, 1] } }
                    Die: { on: Die, final: true, length: 0.1 }
                    Attack: { on: Attack, locked: true, length: 0.19, events: { 0.19: Ring } }
                    Hit: { on: Damage, length: 0.09 }
                    Freeze: { while: Frozen, length: 0.09, then: Frozen }
                    Frozen: { loop: true }
                    Walk: { while: MoveSpeed > 0.1 and not Tired, fade: 0.2, keys: { move.x: 4 } }
                    Leap: { on: Leap, from: [Walk] }
            """
        );
        Assert.Equal("Spawn Spawn Idle", Record(3));
        Host.Step(3);
    }

    /// <summary>
    /// The second trigger comes after one frame of Hit. Without a restart a single Hit would follow
    /// instead of two. A trigger that no state listens for changes nothing.
    /// </summary>
    [Fact]
    public void Trigger_plays_its_state_once_and_again_from_the_start()
    {
        _animator.SetTrigger("Damage");
        _animator.SetTrigger("Unheard");
        Assert.Equal("Hit", Record(1));
        _animator.SetTrigger("Damage");
        Assert.Equal("Hit Hit Idle Idle", Record(4));
    }

    [Fact]
    public void Locked_state_reaches_its_event_while_other_triggers_wait()
    {
        _animator.SetTrigger("Damage");
        _animator.SetTrigger("Attack");
        // Damage was set first, yet it is kept until Attack has run its four frames. The event at
        // 0.19 lies at the very end of the state and still fires once.
        Assert.Equal("Attack Attack Attack Attack Hit Hit Idle", Record(7));
        Assert.Equal(1, _animator.GetComponent<Bell>().Rings);
    }

    [Fact]
    public void Condition_holds_a_chain_of_states_and_is_returned_to_after_a_trigger()
    {
        _animator.SetBool("Frozen", true);
        Assert.Equal("Freeze Freeze Frozen Frozen", Record(4));
        _animator.SetTrigger("Damage");
        // The way back leads through Freeze, since that state holds the condition. Frozen is
        // reached through Freeze's then.
        Assert.Equal("Hit Hit Freeze", Record(3));
        _animator.SetBool("Frozen", false);
        Assert.Equal("Idle", Record(1));
    }

    [Fact]
    public void Trigger_waits_for_a_state_that_it_may_leave_from()
    {
        _animator.SetTrigger("Leap");
        Assert.Equal("Idle", Record(1));
        _animator.SetFloat("MoveSpeed", 1f);
        Assert.Equal("Walk Leap", Record(2));
    }

    [Fact]
    public void States_cross_fade_and_then_leave_the_rest_pose_to_other_code()
    {
        Transform body = _animator.Transform;
        _animator.SetFloat("MoveSpeed", 1f);
        Host.Step(2);
        // Two steps are half of the 0.2 second fade, so half of the move of 4 shows.
        Assert.Equal(2f, body.LocalPosition.X, 0.01f);
        _animator.SetBool("Tired", true);
        Host.Step(2);
        // The fade back sets out from the 2 reached so far, and half of that is left. Starting
        // from Walk's full pose would give 2.
        Assert.Equal(1f, body.LocalPosition.X, 0.01f);
        Host.Step(3);
        Assert.Equal(Vector3.Zero, body.LocalPosition);

        // Hit has no keys, so a position set from outside must survive both entering and leaving
        // it.
        body.LocalPosition = Vector3.One;
        _animator.SetTrigger("Damage");
        Host.Step(3);
        Assert.Equal(Vector3.One, body.LocalPosition);
    }

    [Fact]
    public void Final_state_lasts_until_the_animator_is_switched_on_anew()
    {
        _animator.SetTrigger("Die");
        Host.Step();
        _animator.SetTrigger("Damage");
        _animator.SetBool("Frozen", true);
        Assert.Equal("Die Die Die", Record(3));

        _animator.SceneObject.SetActive(false);
        _animator.SceneObject.SetActive(true);
        // Neither the waiting Damage nor the Frozen flag outlives the switch, or Hit or Freeze
        // would show up here.
        Assert.Equal("Spawn Spawn Idle", Record(3));
    }

    /// <summary>
    /// Speed and time scale multiply: 2 * 0.5 over two steps of 0.05 gives 0.1. In real time the
    /// scale of 0 is left out.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(2f, 0.5f, false, 0.1f)]
    [InlineData(1f, 0f, true, 0.1f)]
    public void Speed_and_time_scale_set_its_pace(float speed, float timeScale, bool realTime, float progress)
    {
        (_animator.Speed, Time.Scale, _animator.RealTime) = (speed, timeScale, realTime);
        _animator.Play("Leap");
        Host.Step(2);
        Assert.Equal(progress, _animator.Progress, 0.001f);
    }

    private string Record(int frames) =>
        string.Join(
            ' ',
            Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    // The step comes before the reading, so each name is the state after its
                    // frame.
                    Host.Step();
                    return _animator.CurrentState;
                })
        );
}
