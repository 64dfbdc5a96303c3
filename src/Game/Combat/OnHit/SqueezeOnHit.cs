/// <summary>Squashes a transform for a moment at each collision.</summary>
public sealed class SqueezeOnHit : CollisionFeedback
{
    [Serialized, Required]
    private Transform _squeezer = null!;

    [Serialized]
    private Vector3 _squeezeScale = new(1.1f, 0.9f, 1f);

    [Serialized]
    private float _squeezeDuration = 0.1f;

    [Serialized]
    private bool _resetOnHit;

    private Flash _flash = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The resting scale is read once, at creation. A scale given to the squeezer later is lost
        // when the next flash ends, because the callback puts this one back.
        var defaultScale = _squeezer.LocalScale;
        _flash = new Flash(
            this,
            _squeezeDuration,
            squeezed => _squeezer.LocalScale = squeezed ? _squeezeScale : defaultScale
        );
    }

    protected override void OnCollide(Collision2D collision)
    {
        // A collision reported while the object is inactive in the hierarchy starts no flash.
        if (SceneObject.ActiveInHierarchy)
            _flash.Play(_resetOnHit);
    }
}
