/// <summary>Counts each contact of its ball towards the combo.</summary>
[Requires<Ball>]
public sealed class ComboOnHit : AdvancedOnHit
{
    private Ball ball = null!;

    /// <summary>
    /// Static, so one subscription hears every ball; a listener must unsubscribe when it is
    /// destroyed, as ComboCounter does.
    /// </summary>
    public static event Action<Ball>? HitCombo;

    protected override void OnCreated()
    {
        // Subscribes to the hit box; without it no contact arrives.
        base.OnCreated();
        ball = GetComponent<Ball>();
    }

    protected override void OnHit(Collider2D other) => HitCombo?.Invoke(ball);

    protected override void OnCollide(Collision2D collision) => HitCombo?.Invoke(ball);
}
