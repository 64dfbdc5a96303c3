/// <summary>Rattles an object at each collision; shakes add up.</summary>
public sealed class ShakeOnHit : CollisionFeedback
{
    /// <summary>What rattles in place of the component's own object, so that a collider can stand still.</summary>
    [Serialized]
    private Transform? _shaker;

    [Serialized]
    private float _shakeStrength = 1f;

    [Serialized]
    private int _shakeVibrato = 10;

    [Serialized]
    private float _shakeDuration = 0.1f;

    protected override void OnCollide(Collision2D collision) =>
        (_shaker ?? Transform).ShakePosition(_shakeDuration, _shakeStrength, _shakeVibrato);
}
