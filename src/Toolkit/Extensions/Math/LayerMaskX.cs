namespace QuillonTools.Core.Extensions;

/// <summary>Helpers for layer masks.</summary>
public static class LayerMaskX
{
    /// <summary>Whether the mask has the layer's bit; layer numbers wrap around at 32.</summary>
    public static bool Contains(LayerMask mask, int layer) => mask.Contains(layer & 31);
}
