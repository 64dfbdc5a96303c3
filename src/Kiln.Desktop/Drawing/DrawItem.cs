namespace Kiln.Desktop;

/// <summary>One thing to draw, with its place in the order of drawing.</summary>
/// <param name="Shape">The number of its shape; unused when it makes its own triangles.</param>
internal readonly record struct DrawItem(
    DrawItem.Pass InPass,
    int SortingOrder,
    float Rank,
    int Sequence,
    DrawState State,
    int Shape,
    ProceduralRenderer? Source = null
) : IComparable<DrawItem>
{
    /// <summary>Ground comes after what stands on it, so that hidden ground is never shaded.</summary>
    public enum Pass
    {
        Solids,
        Ground,
        GroundMarks,
        SeeThrough,
        OnTop,
    }

    /// <summary>Whether it is drawn over the outlines of what came before it.</summary>
    public bool CoversInk => InPass == Pass.OnTop || (InPass == Pass.SeeThrough && SortingOrder >= 0);

    public int CompareTo(DrawItem other) =>
        ((int)InPass, SortingOrder, Rank, Sequence).CompareTo(
            ((int)other.InPass, other.SortingOrder, other.Rank, other.Sequence)
        );
}
