namespace Kiln;

/// <summary>The light, shadows and ink of a setting. The one enabled last holds.</summary>
public sealed class Lighting : Component
{
    private static readonly List<Lighting> Active = [];
    private static readonly LightingSettings Usual = DataAsset.Create<LightingSettings>();

    [Serialized, Required]
    private LightingSettings _settings = null!;

    public static LightingSettings Current => Active.Count > 0 ? Active[^1]._settings : Usual;

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
