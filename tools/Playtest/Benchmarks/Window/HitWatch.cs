namespace Playtest;

/// <summary>Put on a ball, notes the last frame in which any such ball ran into something, was held or went back to its pool.</summary>
public sealed class HitWatch : SceneBehaviour
{
    private bool _wasHeld;

    public static int LastFrame { get; private set; }

    /// <summary>Whether the ball has drained, and only flies home.</summary>
    public bool IsLost { get; set; }

    public static void Note() => LastFrame = Time.FrameCount;

    // A portal or a mouth plays its hit out for as long as it holds the ball.
    protected override void OnAfterFrame()
    {
        var isHeld = GetComponent<Body2D>().IsKinematic && !IsLost;
        if (isHeld || _wasHeld)
            Note();
        _wasHeld = isHeld;
    }

    protected override void OnDisabled() => Note();

    protected override void OnContactBegin(Collision2D collision) => Note();

    protected override void OnContactBegin(Collider2D other) => Note();
}
