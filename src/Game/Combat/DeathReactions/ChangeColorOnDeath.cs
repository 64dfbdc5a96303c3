/// <summary>Swaps the renderers' material until the object is disabled.</summary>
public sealed class ChangeColorOnDeath : DeathReaction
{
    [Serialized, Required]
    private Renderer[] _renderers = [];

    [Serialized, Required]
    private Material _deathMat = null!;

    private Material _defaultMat = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Needs at least one renderer, as an empty array throws here. The first one's material is
        // given back to the whole array.
        _defaultMat = _renderers[0].SharedMaterial;
    }

    /// <summary>
    /// Runs at each disabling, with or without a death, so an object that is enabled again starts
    /// in its usual material.
    /// </summary>
    protected override void OnDisabled() => Dress(_defaultMat);

    protected override void OnDeath() => Dress(_deathMat);

    private void Dress(Material material)
    {
        foreach (var renderer in _renderers)
            renderer.SharedMaterial = material;
    }
}
