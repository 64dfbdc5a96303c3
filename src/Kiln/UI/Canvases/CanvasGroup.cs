namespace Kiln;

/// <summary>Fades an element with all that is under it, and decides whether they answer to fingers.</summary>
public sealed class CanvasGroup : Component
{
    [Serialized, Range(0, 1)]
    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Maths.Clamp01(value);
    }

    /// <summary>When false, the controls below ignore the fingers that land on them.</summary>
    [field: Serialized]
    public bool Interactable { get; set; } = true;

    /// <summary>When false, fingers pass through. A group that is merely transparent still takes them.</summary>
    [field: Serialized]
    public bool TakesTouches { get; set; } = true;
}
