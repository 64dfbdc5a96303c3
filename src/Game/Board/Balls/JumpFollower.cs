/// <summary>
/// Base of a ball's part that shows only while its ball jumps: it follows the start and the end of the jump on its
/// own object, and counts a jump as ended when the ball comes back from its pool.
/// </summary>
public abstract class JumpFollower : SceneBehaviour
{
    /// <summary>The jump on the same object, found at creation; may be none.</summary>
    protected JumpAnimation? Jump { get; private set; }

    protected override void OnCreated()
    {
        Jump = FindComponent<JumpAnimation>();
        Jump?.JumpStarted += OnJumpStarted;
        Jump?.JumpEnded += OnJumpEnded;
    }

    // A jump that ends in the pool never reports its end.
    protected override void OnEnabled() => OnJumpEnded();

    protected override void OnDestroyed()
    {
        Jump?.JumpStarted -= OnJumpStarted;
        Jump?.JumpEnded -= OnJumpEnded;
    }

    protected abstract void OnJumpStarted();

    protected abstract void OnJumpEnded();
}
