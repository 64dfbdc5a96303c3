namespace Kiln;

/// <summary>A set of layers. Content writes a layer's name, a list of names, or <c>all</c>.</summary>
[Serializable]
public record struct LayerMask
{
    /// <summary>One bit for each layer, the lowest for layer 0.</summary>
    public int Bits;

    public static LayerMask All => ~0;

    public static implicit operator LayerMask(int bits) => new() { Bits = bits };

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public readonly bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    [Shorthand]
    public static LayerMask From(string layer) => layer == "all" ? All : 1 << ProjectSettings.Current.LayerOf(layer);

    [Shorthand]
    public static LayerMask From(string[] layers) => layers.Aggregate(0, (bits, layer) => bits | From(layer));
}
