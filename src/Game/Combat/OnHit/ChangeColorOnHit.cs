/// <summary>Lights a renderer up for a moment at each collision.</summary>
public sealed class ChangeColorOnHit : CollisionFeedback
{
    public const string EMISSIVE_FACTOR_NAME = Material.EmissionName;

    [Serialized, Required]
    private Renderer _renderer = null!;

    [Serialized]
    private float _colorDuration = 0.1f;

    [Serialized]
    private bool _resetOnTakingDamage;

    [Serialized]
    private float _emissiveForce = 0.2f;

    private float _defaultValue;
    private Flash _flash = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _defaultValue = _renderer.Material.GetFloat(EMISSIVE_FACTOR_NAME);
        _flash = new Flash(this, _colorDuration, Show);
    }

    protected override void OnEnabled() => _flash.Reset();

    protected override void OnCollide(Collision2D collision)
    {
        // An earlier reaction to the same collision may have put the object back into its pool.
        if (SceneObject.ActiveInHierarchy)
            _flash.Play(_resetOnTakingDamage);
    }

    private void Show(bool flashing) =>
        _renderer.Material.SetFloat(EMISSIVE_FACTOR_NAME, flashing ? _emissiveForce : _defaultValue);
}
