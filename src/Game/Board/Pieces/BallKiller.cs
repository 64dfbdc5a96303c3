/// <summary>Destroys every ball that enters.</summary>
public sealed class BallKiller : ActionTrigger2D
{
    /// <summary>
    /// A collider for which no Ball is found is ignored; a ball leaves through its own
    /// DestroyWithContext.
    /// </summary>
    protected override void ActionOnEnter(Collider2D other) => other.FindComponent<Ball>()?.DestroyWithContext();

    protected override void ActionOnExit(Collider2D other) { }
}
