namespace Kiln;

/// <summary>One character or inline picture of a laid-out text.</summary>
public struct Glyph
{
    /// <summary>The height of an inline picture, in ems.</summary>
    public const float SpriteHeight = 1.1f;

    /// <summary>How far bold letters swell on every side, in ems.</summary>
    public const float BoldWeight = 0.018f;

    public int CodePoint;

    /// <summary>The glyph's number in the font of its style.</summary>
    public int Index;

    public Sprite? Sprite;
    public TextStyle Style;
    public float Advance;

    /// <summary>The pen's position on the baseline.</summary>
    public Vector2 Position;

    public readonly bool IsSpace => CodePoint is ' ' or '\t' or '\n';
}
