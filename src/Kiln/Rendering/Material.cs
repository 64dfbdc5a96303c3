namespace Kiln;

/// <summary>How a surface looks. Written as its colour alone when all else is as usual.</summary>
public sealed class Material : DataAsset
{
    public const string BaseColorName = "_BaseColor";
    public const string OverlayColorName = "_OverlayColor";
    public const string EmissionName = "_Emission1";
    public const string BaseMapName = "_BaseMap";

    /// <summary>White and toon-shaded: what a renderer has until it is given another.</summary>
    public static Material Default { get; } = From(Color.White);

    /// <summary>The property "_BaseColor".</summary>
    [field: Serialized]
    public Color Color { get; set; } = Color.White;

    /// <summary>The property "_OverlayColor": dyes all colours, as strongly as it is opaque. Frost, ash, stone.</summary>
    [field: Serialized]
    public Color Overlay { get; set; }

    /// <summary>The property "_Emission1": how far the surface is burnt out to white, from 0 to 1.</summary>
    [field: Serialized]
    public float Emission { get; set; }

    [field: Serialized]
    public Shading Shading { get; set; }

    /// <summary>Adds light to what lies behind in place of covering it.</summary>
    [field: Serialized]
    public bool Additive { get; set; }

    /// <summary>Shows through whatever stands in front.</summary>
    [field: Serialized]
    public bool OnTop { get; set; }

    /// <summary>How dark the shaded side is, from 0 to 1.</summary>
    [field: Serialized]
    public float Relief { get; set; } = 1f;

    /// <summary>The strength of the highlight, from 0 to 1.</summary>
    [field: Serialized]
    public float Gloss { get; set; } = 0.3f;

    /// <summary>The width of the outline, where 1 is the scene's usual one.</summary>
    [field: Serialized]
    public float Ink { get; set; } = 1f;

    [field: Serialized]
    public bool CastsShadow { get; set; } = true;

    /// <summary>The property "_BaseMap".</summary>
    [field: Serialized]
    public Texture? Texture { get; set; }

    /// <summary>A drawing to show in place of a texture.</summary>
    [field: Serialized]
    public Sprite? Sprite { get; set; }

    /// <summary>How often the picture fits the mesh.</summary>
    [field: Serialized]
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>The offset of "_BaseMap".</summary>
    [field: Serialized]
    public Vector2 Offset { get; set; }

    public bool HasPicture => Texture is not null || Sprite is not null;

    [Shorthand]
    public static Material From(Color color)
    {
        Material material = Create<Material>();
        material.Color = color;
        return material;
    }

    public float GetFloat(string name) => name == EmissionName ? Emission : throw Unknown(name);

    public void SetFloat(string name, float value) => Emission = name == EmissionName ? value : throw Unknown(name);

    public Color GetColor(string name) =>
        name switch
        {
            BaseColorName => Color,
            OverlayColorName => Overlay,
            _ => throw Unknown(name),
        };

    public void SetColor(string name, Color value)
    {
        if (name == OverlayColorName)
            Overlay = value;
        else
            Color = name == BaseColorName ? value : throw Unknown(name);
    }

    public Vector2 GetTextureOffset(string name) => name == BaseMapName ? Offset : throw Unknown(name);

    public void SetTextureOffset(string name, Vector2 value) =>
        Offset = name == BaseMapName ? value : throw Unknown(name);

    private static ArgumentException Unknown(string name) => new($"Materials have no such property: \"{name}\".");
}
