namespace Kiln;

/// <summary>A clip together with the rules for entering and leaving it.</summary>
public sealed class AnimatorState : AnimationClip
{
    /// <summary>The trigger that starts it, also while it is playing. It plays once, unless it loops.</summary>
    public string? On;

    /// <summary>It is the resting state as long as this holds. Beside a trigger, it only guards that trigger.</summary>
    public AnimatorCondition? While;

    /// <summary>The states that it may be entered from; any, when empty. A trigger waits for one of them.</summary>
    public List<string> From = [];

    /// <summary>The state that follows at its end, in place of the resting state.</summary>
    public string? Then;

    /// <summary>The seconds of the cross-fade into it.</summary>
    public float Fade = 0.08f;

    /// <summary>The seconds of the cross-fade from it to a resting state, in place of that state's own.</summary>
    public float? FadeOut;

    /// <summary>Nothing interrupts it before its end; triggers wait.</summary>
    public bool Locked;

    /// <summary>It is never left, as after a death.</summary>
    public bool Final;

    /// <summary>Starts a loop somewhere in its middle, so that a crowd does not move in step.</summary>
    public bool Staggered;
}
