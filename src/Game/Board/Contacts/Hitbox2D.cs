/// <summary>Passes its object's contacts on to the hit reactions, at most one of each kind in a hundredth of a second.</summary>
[Requires<Collider2D>]
public sealed class Hitbox2D : SceneBehaviour
{
    public const float MIN_TRIGGER_DELAY = 0.01f;
    public const float MIN_COLLISION_DELAY = 0.01f;

    private double _lastTriggerHitTime;
    private double _lastCollisionHitTime;

    public event Action<Collider2D>? Hit;

    public event Action<Collision2D>? Collided;

    protected override void OnContactBegin(Collider2D other)
    {
        if (Passes(ref _lastTriggerHitTime, MIN_TRIGGER_DELAY))
            Hit?.Invoke(other);
    }

    protected override void OnContactBegin(Collision2D collision)
    {
        if (Passes(ref _lastCollisionHitTime, MIN_COLLISION_DELAY))
            Collided?.Invoke(collision);
    }

    private static bool Passes(ref double lastTime, float delay)
    {
        if (Time.PreciseNow - lastTime < delay)
            return false;
        lastTime = Time.PreciseNow;
        return true;
    }
}
