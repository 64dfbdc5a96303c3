namespace Kiln;

/// <summary>Which side of its cutoff a filter lets through.</summary>
public enum FilterKind
{
    Low,
    Band,
    High,
}
