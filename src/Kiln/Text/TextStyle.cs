namespace Kiln;

/// <summary>How one character is set. Lengths are in the label's units, before any shrinking.</summary>
public record struct TextStyle(Font Font, float Size)
{
    /// <summary>Null for the label's colour.</summary>
    public Color? Color { get; set; }

    /// <summary>The colour of the highlight behind the character, if any.</summary>
    public Color? Mark { get; set; }

    public TextEffects Effects { get; set; }

    /// <summary>How far the character stands above the baseline.</summary>
    public float Rise { get; set; }

    /// <summary>0 for left, 1 for right; null for the label's alignment.</summary>
    public float? Align { get; set; }
}
