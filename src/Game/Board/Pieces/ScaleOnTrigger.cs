/// <summary>Swells a part while something passes.</summary>
public sealed class ScaleOnTrigger : ShowOnTrigger
{
    [Serialized, Required]
    private Transform _transform = null!;

    [Serialized]
    private float _scale = 1.15f;

    private float _baseScale;

    /// <summary>
    /// Show writes one number to all three axes, so the part should start evenly scaled: (1, 2, 1)
    /// would come back as (1, 1, 1).
    /// </summary>
    protected override void OnCreated() => _baseScale = _transform.LocalScale.X;

    protected override void Show(bool passing) => _transform.LocalScale = new Vector3(passing ? _scale : _baseScale);
}
