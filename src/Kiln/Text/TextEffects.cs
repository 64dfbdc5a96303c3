namespace Kiln;

/// <summary>What markup can switch on for a stretch of text.</summary>
[Flags]
public enum TextEffects
{
    None = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
}
