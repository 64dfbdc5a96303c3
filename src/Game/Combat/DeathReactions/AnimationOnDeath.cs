/// <summary>Starts the death animation.</summary>
public sealed class AnimationOnDeath : DeathReaction
{
    /// <summary>
    /// Has to match the animator's trigger name exactly, or the death animation does not start.
    /// </summary>
    private const string dieProperty = "Die";

    [Serialized, Required]
    private Animator _animator = null!;

    protected override void OnDeath() => _animator.SetTrigger(dieProperty);
}
